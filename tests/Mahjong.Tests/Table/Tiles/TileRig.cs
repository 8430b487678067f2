/*
 * Builds a table for the tile tests and hands out its parts. The constructor registers and loads a
 * scene, collects the components and runs one frame, so they have started before a test uses them.
 * Tests then drive the groups directly, with DealOwn and Shown as shortcuts for filling the own
 * hand and reading visible slots.
 */
using Mahjong.Client.Table;
using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Tiles;

/// <summary>A table node with the round controller and the five tile groups, built and started in a scenario.</summary>
internal sealed class TileRig
{
    public TileRig(GameDriver game)
    {
        // The fixed seed makes the random picks repeat from run to run. It is set before the
        // components exist, so that they cannot draw from another generator.
        PaiArr.Random = new Random(3);
        Node? table = null;
        Scenes.Register("TileRig", scene =>
        {
            table = scene.AddRoot("Table");
            table.Layer = "3d";
            table.AddComponent(new GameRun());
            table.AddComponent(new DeskPai());
            table.AddComponent(new HandsPai());
            table.AddComponent(new DachuPai());
            table.AddComponent(new CpgPai());
            table.AddComponent(new BuhuaPai());
        });
        // Loading runs the callback above before it returns; the table variable is read right
        // after.
        Scenes.Load("TileRig");
        Table = table!;
        Run = Table.GetComponent<GameRun>()!;
        Wall = Table.GetComponent<DeskPai>()!;
        Hands = Table.GetComponent<HandsPai>()!;
        Discards = Table.GetComponent<DachuPai>()!;
        Melds = Table.GetComponent<CpgPai>()!;
        Flowers = Table.GetComponent<BuhuaPai>()!;
        game.Frame();
        Game = game;
    }

    public GameDriver Game { get; }
    public Node Table { get; }
    public GameRun Run { get; }
    public DeskPai Wall { get; }
    public HandsPai Hands { get; }
    public DachuPai Discards { get; }
    public CpgPai Melds { get; }
    public BuhuaPai Flowers { get; }

    /// <summary>The own hand dealt with these codes in slots 1, 2, ... and shown.</summary>
    public void DealOwn(params byte[] codes)
    {
        // Give at most 13 codes. Fourteen would be stored from slot 0 on, while the deal below
        // starts at slot 1 and would run past slot 13.
        Hands.SetPlayerHandsPai(0, [.. codes]);
        Hands.Fapai(0, 1, codes.Length);
    }

    /// <summary>
    /// Returns the slot indexes of the visible tiles, in rising order, not their codes.
    /// </summary>
    public static int[] Shown(List<Majiang> tiles) => [.. Enumerable.Range(0, tiles.Count).Where(i => tiles[i].Visible)];
}
