namespace Mahjong.Client.Config;

#pragma warning disable CS8981 // the lower-case name is the wire model's own

/// <summary>A player's progress on one achievement: its id and the value reached (lower-case name kept from the wire model).</summary>
public class achieve
{
    public int id;
    public long val;
}
