using Mahjong.Engine.Core;

namespace Mahjong.Client.Config;

/// <summary>The table text table, always read from the built-in copy.</summary>
public static class GameString
{
    /// <summary>The table texts; null until loaded.</summary>
    public static CNString? cnString;

    /// <summary>Reads the built-in "game/gameString"; the data-directory copy is never used for this table.</summary>
    public static void Init()
    {
        var text = ConfigManage.BuiltIn.LoadText(GameConfig.GameStringFile);
        if (text == null)
        {
            Log.Info("GameString.Init: missing built-in text " + GameConfig.GameStringFile);
            return;
        }
        cnString = XMlDesSer.XmlDeserialize<CNString>(text);
    }
}
