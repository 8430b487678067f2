using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Tiles;

/// <summary>Base of the five tile groups, with the statics they share.</summary>
public class PaiArr : Component
{
    /// <summary>The tile that is the current discard.</summary>
    public static Majiang? CurrDachuPai;

    /// <summary>The wild tiles once announced.</summary>
    public static List<byte>? LaiziArr;

    /// <summary>Restores the material of every tinted tile.</summary>
    public static void ReColor() { }

    /// <summary>Restores the material of every tile greyed as not discardable.</summary>
    public static void UnLockColor() { }

    /// <summary>Marks the wild and kong-only tiles in every group.</summary>
    public static void SetLaizi(List<byte> laizi, List<byte> gang) => LaiziArr = laizi;

    /// <summary>Hides every tile and resets the group.</summary>
    public virtual void Init() { }
}

/// <summary>The wall.</summary>
public class DeskPai : PaiArr
{
    public void SetSaiziArr(byte zhuang, byte[] saizi) { }
    public void Show() { }
    public void Hide() { }
    public void Fapai(int count, bool head) { }
    public void Fapai(int position) { }
    public void UpdateLaiziPos(bool flag) { }
    public void SetLeftPai(List<byte> tiles) { }
    public void ReConncet(byte zhuang, byte[] saizi, int left, int gangs, byte pizi) { }
}

/// <summary>The four hands.</summary>
public class HandsPai : PaiArr
{
    /// <summary>The local hand's tile input.</summary>
    public event MjClick? eventsHandsPai;

    /// <summary>Whether the local hand holds a tile to discard.</summary>
    public bool CanChupai => false;

    public void SetPlayerHandsPai(int seat, List<byte> tiles) { }
    public void Fapai(int seat, int first, int count) { }
    public void SortHandsPai(int seat, bool animate) { }
    public void Qipai(int seat, PaiOper oper, byte pai) { }
    public void Chupai(int seat, byte pai) { }
    public void HideOperPai(int seat, PaiOper oper, byte pai) { }
    public void OpenEvents(bool on) { }
    public void allPaiBlock() { }
    public void ReConncetEnable() { }
    public void ActiveOperPai(byte pai, PaiOper oper) { }
    public void LockOperPai(PlayerOper oper) { }
    public void TingpaiCaozuo(int seat) { }
    public void reColorUnclick() { }
    public Majiang? GetMyHandRandomPai() => null;
    public void PlayerHuAni(int seat, byte pai) { }
    public void PlayDaoPaiAnim(int kind) { }
    public void SetLeftPai(List<byte>[] hands, byte[] last) { }
    public List<byte> GetPlayerPai(int seat) => [];
    public Node? GetLookAtPai() => null;
    public bool isFirstPai(Majiang tile) => false;
    public Majiang? FindPai(byte code, int seat) => null;
    public void SetLaiziFlg(int seat) { }
    public void ReConncet(byte[] counts, List<byte> mine) { }

    /// <summary>Raises the input event (for the tiles).</summary>
    public void Raise(Majiang tile, int way) => eventsHandsPai?.Invoke(tile, way);
}

/// <summary>The discard rows.</summary>
public class DachuPai : PaiArr
{
    public void Chupai(int seat, byte pai) { }
    public void ClearDachu() { }
    public void Hide() { }
    public void Hide(bool isHu) { }
    public void FindPaiChangecol(byte pai) { }
    public void ReConncet(List<byte>[] discards, int seat) { }
}

/// <summary>The meld rows.</summary>
public class CpgPai : PaiArr
{
    private readonly List<PlayerOper>[] currOper = [[], [], [], []];

    public override void Init()
    {
        foreach (var l in currOper)
            l.Clear();
    }

    public void ShowOper(int seat, PaiOper oper, byte pai, bool animate) => currOper[seat].Add(new PlayerOper((byte)seat, oper, pai));
    public void ReConnect(List<byte>[] tiles, List<PaiOper>[] opers) { }
    public List<byte> GetPlayerPai(int seat) => [];
    public List<PlayerOper> GetPlayerOper(int seat) => currOper[seat];
    public void SetLeftPai(List<byte>[] kongs) { }
    public void FindPaiChangecol(byte pai) { }
}

/// <summary>The flower rows.</summary>
public class BuhuaPai : PaiArr
{
    public void ShowOper(int seat, PaiOper oper, byte pai) { }
    public void ReConncet(List<byte>[] flowers) { }
}
