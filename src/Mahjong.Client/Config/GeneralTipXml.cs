namespace Mahjong.Client.Config;

/// <summary>General tips; no file is read into it.</summary>
public class GeneralTipXml
{
    public Tip[] generalTips = [];
}
