using System.Collections;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Effects;

/// <summary>
/// The table's effect player: the flash of a claimed operation at its seat, the marker on the current discard,
/// and timed effects at a place. Objects come from the effect templates and are pooled per kind.
/// </summary>
public sealed class EffectHelper : Component
{
    /// <summary>How long an operation's flash stays.</summary>
    public const float OperSeconds = 1.5f;

    private static EffectHelper? self;

    /// <summary>Seat anchors by local seat.</summary>
    public Node?[] KeyPoint = new Node?[4];

    /// <summary>Pools by kind; they only grow.</summary>
    public readonly Dictionary<EffectNameIndex, List<Node>> dicAlleff = [];

    /// <summary>The one current-discard marker.</summary>
    public Node? dachuEffect;

    public EffectHelper()
    {
        for (var k = EffectNameIndex.CurrPai; k <= EffectNameIndex.Ting; k++)
            dicAlleff[k] = [];
    }

    /// <summary>The effect player of the table scene: the first one created.</summary>
    public static EffectHelper? Self => self is { IsDestroyed: false } ? self : null;

    /// <summary>Makes a new effect object of a kind; the resource loader by default, replaceable for tests.</summary>
    public Func<EffectNameIndex, Node?> Make { get; set; } = static kind => ResHelper.Self?.GetEffect(kind);

    protected override void OnCreate() => self ??= this;

    protected override void OnDestroy()
    {
        if (self == this)
            self = null;
    }

    /// <summary>The effect shown for an operation, or none.</summary>
    public static EffectNameIndex KindOf(PaiOper oper) => oper switch
    {
        PaiOper.OPER_CHI_L or PaiOper.OPER_CHI_M or PaiOper.OPER_CHI_R or PaiOper.OPER_CHITING => EffectNameIndex.Chi,
        PaiOper.OPER_PENG or PaiOper.OPER_PENGTING => EffectNameIndex.Peng,
        PaiOper.OPER_MGANG or PaiOper.OPER_BGANG or PaiOper.OPER_AGANG or PaiOper.OPER_PIZI or PaiOper.OPER_LAIZIG
            => EffectNameIndex.Gang,
        PaiOper.OPER_TING => EffectNameIndex.Ting,
        PaiOper.OPER_HU => EffectNameIndex.Hu,
        _ => EffectNameIndex.None,
    };

    /// <summary>A free object of the kind, the most recently added free one first; a new one when all are busy.</summary>
    public Node? GetEffect(EffectNameIndex kind)
    {
        if (!dicAlleff.TryGetValue(kind, out var pool))
            return null;
        Node? found = null;
        foreach (var n in pool)
        {
            if (!n.ActiveSelf && !n.IsDestroyed)
                found = n;
        }
        if (found is not null)
            return found;
        var made = Make(kind);
        if (made is null)
            return null;
        made.SetActive(false);
        pool.Add(made);
        return made;
    }

    /// <summary>The flash of an operation at the seat that made it.</summary>
    public void ShowOperEffect(byte seat, PaiOper oper)
    {
        var kind = KindOf(oper);
        if (kind == EffectNameIndex.None || GetEffect(kind) is not { } eff)
            return;
        eff.SetParent(seat < KeyPoint.Length ? KeyPoint[seat] ?? Node : Node);
        eff.LocalPosition = Vector3.Zero;
        eff.LocalRotation = Quaternion.Identity;
        eff.SetActive(true);
        StartRoutine(laterHide(eff, OperSeconds));
    }

    /// <summary>Puts the marker on the tile that is now the current discard.</summary>
    public void ShowCurrDachu(Node tile)
    {
        dachuEffect ??= GetEffect(EffectNameIndex.CurrPai);
        if (dachuEffect is null)
            return;
        dachuEffect.SetParent(tile);
        dachuEffect.LocalPosition = Vector3.Zero;
        dachuEffect.LocalScale = Vector3.One;
        dachuEffect.LocalRotation = Quaternion.Identity;
        dachuEffect.SetActive(true);
    }

    /// <summary>Hides the current-discard marker.</summary>
    public void HideCurrDachu() => dachuEffect?.SetActive(false);

    /// <summary>A timed effect at a place's world position (not made its child).</summary>
    public void ShowEffect(EffectNameIndex kind, Node place, float time)
    {
        if (time <= 0 || GetEffect(kind) is not { } eff)
            return;
        eff.SetParent(Node);
        eff.WorldPosition = place.WorldPosition;
        eff.SetActive(true);
        StartRoutine(laterHide(eff, time));
    }

    /// <summary>Hides an effect object after a time.</summary>
    public IEnumerator laterHide(Node obj, float time)
    {
        yield return Wait.Seconds(time);
        obj.SetActive(false);
    }
}
