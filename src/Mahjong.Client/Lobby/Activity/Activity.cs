namespace Mahjong.Client.Lobby.Activity;

/// <summary>One row of the activity list: id, title, description, picture file name and a state that stays 0.</summary>
public sealed record Activity(int ID, string Name, string Desc, string Icon, int State = 0);
