using System.Collections;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Tiles;

public sealed partial class Majiang
{
    /// <summary>Suit class of a tile marked wild.</summary>
    public const byte WildClass = 5;

    /// <summary>Suit class of a tile marked as a special-kong tile.</summary>
    public const byte PiziClass = 6;

    /// <summary>
    /// Shows the marker that the code earns: wild before special kong. Only on a visible tile; callers set the
    /// code first, which resets the suit class.
    /// </summary>
    public void SetLaizi(IReadOnlyCollection<byte>? laizi, IReadOnlyCollection<byte>? pizi)
    {
        if (!Self.ActiveInHierarchy) return;
        if (laizi?.Contains(paiVal) == true)
        {
            objPiziFlg?.SetActive(false);
            objLaiziFlg = ShowFlag(objLaiziFlg, 1);
            huase = WildClass;
        }
        else if (pizi?.Contains(paiVal) == true)
        {
            objLaiziFlg?.SetActive(false);
            objPiziFlg = ShowFlag(objPiziFlg, 0);
            huase = PiziClass;
        }
        else
        {
            objLaiziFlg?.SetActive(false);
            objPiziFlg?.SetActive(false);
        }
    }

    private Node? ShowFlag(Node? flag, int number)
    {
        if (flag is null || flag.IsDestroyed)
        {
            flag = TileRes.Flag(number);
            if (flag is null) return null;
            var parent = rendTrans ?? Self;
            flag.SetParent(parent, false);
            flag.LocalPosition = Vector3.Zero;
            flag.LocalScale = Vector3.One;
            flag.LocalRotation = Quaternion.Identity;
            SetLayer(flag, Self.Layer);
        }
        flag.SetActive(true);
        return flag;
    }

    /// <summary>Plays a clip; with <paramref name="freeze"/> the tile keeps the clip's end pose afterwards.</summary>
    public void PlayAni(MjAni ani, bool freeze)
    {
        if (!Self.ActiveInHierarchy || aniSelf is null || TileRes.Clip(ani) is not { } clip) return;
        aniSelf.Enabled = true;
        aniSelf.AddClip(clip, clip.Name);
        aniSelf.Play(clip.Name);
        StopRoutine(freezeRoutine);
        freezeRoutine = freeze ? StartRoutine(Freeze(clip.Name, clip.Length)) : null;
    }

    private IEnumerator Freeze(string name, float length)
    {
        yield return Wait.Seconds(length);
        if (aniSelf?.State(name) is { } state)
        {
            state.Time = 1;
            aniSelf.Sample();
            aniSelf.Enabled = false;
        }
        freezeRoutine = null;
    }

    /// <summary>Moves to a local position, at once for no time or a hidden tile.</summary>
    public void MoveTo(Vector3 position, float seconds)
    {
        if (seconds > 0 && Self.ActiveInHierarchy) Tween.Position(Place, position, seconds);
        else Place.LocalPosition = position;
    }

    public void MoveTo(Vector3 position, Vector3 scale, float seconds)
    {
        if (seconds > 0 && Self.ActiveInHierarchy)
        {
            Tween.Position(Place, position, seconds);
            Tween.Scale(Place, scale, seconds);
        }
        else
        {
            Place.LocalPosition = position;
            Place.LocalScale = scale;
        }
    }

    /// <summary>Carries the tile from one placement to another; at once it takes the target's world pose and local scale.</summary>
    public void MoveTo(Node from, Node to, float seconds)
    {
        if (seconds > 0 && Self.ActiveInHierarchy)
        {
            Tween.Placement(Place, from, to, seconds);
            return;
        }
        Place.WorldPosition = to.WorldPosition;
        Place.WorldRotation = to.WorldRotation;
        Place.LocalScale = to.LocalScale;
    }

    /// <summary>Back home with scale 1 and no rotation.</summary>
    public void MoveBack(float seconds) => MoveBack(initPos, seconds);

    public void MoveBack(Vector3 position, float seconds)
    {
        if (seconds > 0 && Self.ActiveInHierarchy)
        {
            Tween.Position(Place, position, seconds);
            Tween.Scale(Place, Vector3.One, seconds);
            Tween.Rotation(Place, Vector3.Zero, seconds);
            return;
        }
        Place.LocalPosition = position;
        Place.LocalScale = Vector3.One;
        Place.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Takes another node's world position, rotation and scale at once.</summary>
    internal void TakePlacement(Node target)
    {
        Place.WorldPosition = target.WorldPosition;
        Place.WorldRotation = target.WorldRotation;
        var ps = Place.Parent?.LossyScale ?? Vector3.One;
        var ts = target.LossyScale;
        Place.LocalScale = new Vector3(ts.X / ps.X, ts.Y / ps.Y, ts.Z / ps.Z);
    }
}
