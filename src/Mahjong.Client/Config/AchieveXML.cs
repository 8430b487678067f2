/*
 * Receives the deserialized achievement file, one field for each slot; a slot missing from the
 * text stays null.
 */
namespace Mahjong.Client.Config;

/// <summary>The achievement file: up to eight achievements, each optional.</summary>
public class AchieveXML
{
    public AchieveXMLType? AchieveList1;
    public AchieveXMLType? AchieveList2;
    public AchieveXMLType? AchieveList3;
    public AchieveXMLType? AchieveList4;
    public AchieveXMLType? AchieveList5;
    public AchieveXMLType? AchieveList6;
    public AchieveXMLType? AchieveList7;
    public AchieveXMLType? AchieveList8;

    /// <summary>
    /// Keeps slot order and passes nulls on; AchieveConfig.Load skips them.
    /// </summary>
    public IEnumerable<AchieveXMLType?> All() =>
        [AchieveList1, AchieveList2, AchieveList3, AchieveList4, AchieveList5, AchieveList6, AchieveList7, AchieveList8];
}
