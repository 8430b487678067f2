namespace Mahjong.Client.Table.Tiles;

/// <summary>Handler of a tile's input: way 0 a click or drop, 1 a press or the pointer entering, 2 a release or the pointer leaving.</summary>
public delegate void MjClick(Majiang tile, int way);
