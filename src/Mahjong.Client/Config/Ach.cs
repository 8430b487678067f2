namespace Mahjong.Client.Config;

/// <summary>An achievement (ach) with its levels in order.</summary>
public class Ach
{
    public int ID;
    /// <summary>The levels in order.</summary>
    public List<AchieveType> listAch = [];
}
