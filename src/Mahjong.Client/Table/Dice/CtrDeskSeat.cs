using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;

namespace Mahjong.Client.Table.Dice;

/// <summary>
/// The seat compass in the table's centre: per screen seat a seat marker that gives way to the dealer marker, a
/// light that pulses for the seat to play, and the two-digit count of tiles left in the wall.
/// </summary>
public sealed class CtrDeskSeat : Component
{
    /// <summary>Horizontal texture offset of each digit's cell; the strip holds 1 to 9, then 0.</summary>
    public static readonly float[] DigitOffsets = [0.88f, 0, 0.1f, 0.192f, 0.292f, 0.388f, 0.485f, 0.585f, 0.685f, 0.785f];

    /// <summary>The turn light of each seat.</summary>
    public TurnLight?[] twColor = new TurnLight?[4];

    /// <summary>The seat marker of each seat ("zi": character).</summary>
    public Node?[] ziArr = new Node?[4];

    /// <summary>The dealer marker of each seat ("zhuang": dealer).</summary>
    public Node?[] zhuangArr = new Node?[4];

    /// <summary>The counter's digits: [0] units, [1] tens.</summary>
    public MeshRenderer?[] leftNum = new MeshRenderer?[2];

    /// <summary>Seat whose light pulses, -1 none.</summary>
    public int CurrOperIndex = -1;

    /// <summary>The counter's digits are shown.</summary>
    public bool bShowLeft = true;

    /// <summary>Texture offset of each digit.</summary>
    public float[] offset = (float[])DigitOffsets.Clone();

    protected override void OnFirstFrame() => Init();

    /// <summary>Back to the start of a hand: seat markers, lights at rest, no counter.</summary>
    public void Init()
    {
        for (var i = 0; i < 4; i++)
        {
            if (ziArr[i] is { ActiveSelf: false } zi) zi.SetActive(true);
            if (zhuangArr[i] is { ActiveSelf: true } zh) zh.SetActive(false);
            if (twColor[i] is { Enabled: true } tw)
                Rest(tw);
        }
        hideLeft();
        CurrOperIndex = -1;
    }

    /// <summary>Marks the dealer.</summary>
    public void ShowZhuang(int seat)
    {
        if (seat is < 0 or > 3)
            return;
        ziArr[seat]?.SetActive(false);
        zhuangArr[seat]?.SetActive(true);
    }

    /// <summary>Moves the turn light to a seat; the same seat again keeps its pulse.</summary>
    public void ShowOper(int seat)
    {
        if (seat == CurrOperIndex || seat is < 0 or > 3)
            return;
        if (CurrOperIndex >= 0 && twColor[CurrOperIndex] is { } old)
            Rest(old);
        if (twColor[seat] is { } tw)
        {
            tw.PingPong = true;
            tw.Duration = 0.6f;
            tw.PlayForward();
        }
        CurrOperIndex = seat;
    }

    /// <summary>Shows the tiles left; a count outside 0..99 hides the counter rather than show wrong digits.</summary>
    public void ShowLeft(int num)
    {
        if ((uint)num >= 100)
        {
            hideLeft();
            return;
        }
        if (!bShowLeft)
        {
            foreach (var r in leftNum) r?.Node.SetActive(true);
            bShowLeft = true;
        }
        SetDigit(leftNum[0], num % 10);
        SetDigit(leftNum[1], num / 10);
    }

    /// <summary>Hides the counter.</summary>
    public void hideLeft()
    {
        if (!bShowLeft)
            return;
        foreach (var r in leftNum) r?.Node.SetActive(false);
        bShowLeft = false;
    }

    /// <summary>The digit a counter renderer shows now, from its texture offset; -1 when it is hidden.</summary>
    public int DigitShown(int place) =>
        leftNum[place] is { } r && r.Node.ActiveSelf ? Array.IndexOf(offset, r.OwnMaterial().TextureOffset.X) : -1;

    private void SetDigit(MeshRenderer? r, int digit)
    {
        if (r is not null)
            r.OwnMaterial().TextureOffset = new Vector2(offset[digit], 0);
    }

    private static void Rest(TurnLight tw)
    {
        tw.PingPong = false;
        tw.PlayForward();
        tw.Duration = 0.1f;
    }
}
