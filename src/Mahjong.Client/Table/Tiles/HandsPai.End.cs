using System.Collections;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Effects;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Tiles;

public sealed partial class HandsPai
{
    /// <summary>
    /// A seat wins: on a discard the winning tile flies from it into slot 0, self-drawn slot 0 lays down where it
    /// is; either way the own line moves to the table's view and takes no more input.
    /// </summary>
    public void PlayerHuAni(int seat, byte code)
    {
        var first = AllPai[seat][0];
        if (CurrDachuPai is { } discard)
        {
            SoundHelper.Self?.PlaySound("effDianpao");
            EffectHelper.Self?.ShowEffect(EffectNameIndex.Fangpao, discard.Node, 0.5f);
            first.Visible = true;
            first.TakePlacement(discard.Node);
            first.PaiVal = code;
            first.MoveBack(allPaiPos[0], 0.5f);
            first.PlayAni(MjAni.mjDaopai, true);
        }
        else
        {
            if (seat != 0) first.PaiVal = code;
            first.PlayAni(MjAni.mjDaopai, true);
            SoundHelper.Self?.PlaySound("effHu");
            EffectHelper.Self?.ShowEffect(EffectNameIndex.Zimo, first.Node, 5);
        }
        OpenEvents(false);
        To3D();
        foreach (var t in AllPai[0]) t.ReColor();
    }

    /// <summary>Moves the own line to the table's layer: the shown hand tiles and the own melds with them.</summary>
    public void To3D()
    {
        foreach (var t in AllPai[0])
            if (t.Visible) t.To3D = true;
        Node.GetComponent<CpgPai>()?.To3D(0);
    }

    /// <summary>Lays hands down: 1 the first winner's, 2 every other seat's, 3 all of them after a drawn hand.</summary>
    public void PlayDaoPaiAnim(int kind)
    {
        var won = Controller?.currDeskData.HaveHupai;
        switch (kind)
        {
            case 1:
                var winner = Enumerable.Range(0, cnPlayerNum).FirstOrDefault(s => won?[s] == true, -1);
                if (winner >= 0) LayDown(winner, 1);
                break;
            case 2:
                for (var seat = 0; seat < cnPlayerNum; seat++)
                    if (won?[seat] != true) LayDown(seat, 1);
                break;
            case 3:
                To3D();
                for (var seat = 0; seat < cnPlayerNum; seat++) LayDown(seat, 0);
                break;
        }
        StartRoutine(PlaydaopaiSound());
    }

    private void LayDown(int seat, int from)
    {
        for (var s = from; s < cnPaiNum; s++)
            if (AllPai[seat][s].Visible) AllPai[seat][s].PlayAni(MjAni.mjDaopai, true);
        // The own melds stand in the own line; they lie down with the hand, in front of its middle.
        if (seat == 0) Node.GetComponent<CpgPai>()?.LayDownOwn(SlotPosition(LookAtSlot).X - TileLayout.MeldsFromHand);
    }

    public IEnumerator PlaydaopaiSound()
    {
        yield return Wait.Seconds(0.1);
        SoundHelper.Self?.PlaySound("daopai");
    }

    /// <summary>
    /// Shows the other hands' faces. A seat's tile already shown in slot 0 is taken out of its list first (the
    /// caller's list changes); the shown slots 1 to 13 take the codes in order, and one left over goes to slot 0.
    /// </summary>
    public void SetLeftPai(List<byte>[] codes, byte[] last)
    {
        for (var seat = 1; seat < cnPlayerNum && seat < codes.Length; seat++)
        {
            var list = codes[seat];
            if (list is null) continue;
            if (seat < last.Length && last[seat] != 0) list.Remove(last[seat]);
            var i = 0;
            for (var s = 1; s < cnPaiNum && i < list.Count; s++)
                if (AllPai[seat][s].Visible) AllPai[seat][s].PaiVal = list[i++];
            if (i < list.Count) AllPai[seat][0].PaiVal = list[i];
        }
    }

    /// <summary>A seat's 14 codes in slot order, 0 for a hidden slot; an empty slot 0 reports the current discard.</summary>
    public List<byte> GetPlayerPai(int seat)
    {
        var codes = CodesOf(AllPai[seat]);
        if (!AllPai[seat][0].Visible) codes[0] = CurrDachuPai?.paiVal ?? 0;
        return codes;
    }

    /// <summary>The close-up target after a win: slot 7 of the first winner.</summary>
    /// <summary>The hand place the win's close-up looks at: the middle of the hand.</summary>
    private const int LookAtSlot = 7;

    public Node? GetLookAtPai()
    {
        var won = Controller?.currDeskData.HaveHupai;
        var winner = Enumerable.Range(0, cnPlayerNum).FirstOrDefault(s => won?[s] == true, -1);
        return winner < 0 ? null : AllPai[winner][LookAtSlot].Node;
    }

    /// <summary>A fixed close-up tile per seat.</summary>
    public Node GetHupaiLookAt(int seat) => AllPai[seat][seat switch { 0 => 3, 1 => 5, 2 => 4, _ => 7 }].Node;
}
