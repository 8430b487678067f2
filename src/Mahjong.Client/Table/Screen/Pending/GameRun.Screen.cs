using Mahjong.Client.Table.Protocol;

namespace Mahjong.Client.Table;

// Stand-ins: the round controller defines these members.
public partial class GameRun
{
    /// <summary>The round controller of the table scene.</summary>
    public static GameRun? Self { get; set; }

    /// <summary>Ready-discard mode: the next discard declares ready (ting: ready; chupai: discard).</summary>
    public bool tingPaiChupai;

    /// <summary>Ready-hint mode: a ready offer is shown in the hand (cha ting: look up ready).</summary>
    public bool chaTingClick;

    /// <summary>The player chose a chow with ready.</summary>
    public bool isChiTingPai;

    /// <summary>The player chose a pung with ready.</summary>
    public bool isPengTingPai;

    /// <summary>Whether the local hand must discard now.</summary>
    public virtual bool CanChupai => false;

    /// <summary>Shows one offer in the hand.</summary>
    public virtual void ActiveOperPai(PlayerOper oper) { }

    /// <summary>Leaves the ready-discard mode, with or without an automatic discard.</summary>
    public virtual void CurrOperTingGUO(bool chupai) => tingPaiChupai = false;

    /// <summary>Expiry of the discard countdown (daojishi: countdown).</summary>
    public virtual void DaojishiOver() { }

    /// <summary>Restores the colours of the local hand.</summary>
    public virtual void reColorHandPai() { }

    /// <summary>Resets the table for a new hand.</summary>
    public virtual void G_Init(bool resetRound) { }

    /// <summary>Finishes the hand after the settlement (suan fen: settle the score).</summary>
    public virtual void G_SuanFenOver() { }

    /// <summary>Offers the quick recharge when the coins fell below the room's minimum.</summary>
    public virtual void showPay() { }
}
