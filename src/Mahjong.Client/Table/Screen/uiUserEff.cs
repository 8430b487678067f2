/*
 * Plays a gift's animation from the sender's seat to the receiver's. Play looks up the gift's
 * objects through KindOf, sets up the flight tweens and starts laterani. That routine waits until
 * the flight has landed, swaps the flight object for the burst, and then either holds it for a
 * second or steps through eight frames. An optional score label rises and fades during the burst.
 * The waits in the routine and the tween times in Play must be kept in step.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The gift effects sent from one seat (user eff: user effect): a flight to the receiver and a burst there.</summary>
public class uiUserEff : Component
{
    /// <summary>Item ids of the gifts.</summary>
    public const int Mute = 4, Flower = 5, Egg = 6;

    /// <summary>
    /// Positions in objArr, whose length of 6 matches them; KindOf pairs each flight with its
    /// burst.
    /// </summary>
    public const int FlowerFlight = 0, EggFlight = 1, FlowerBurst = 2, EggBurst = 3, MuteFlight = 4, MuteBurst = 5;

    private const float FrameTime = 0.15f;

    public Node?[] objArr = new Node?[6];
    public Node? transRec;
    public Node? transSend;
    public Label? piaofen;

    public void Hide()
    {
        foreach (var o in objArr) o?.SetActive(false);
        piaofen?.Node.SetActive(false);
    }

    /// <summary>The flight and burst objects of a gift, and whether its burst is a frame animation.</summary>
    public static (int Flight, int Burst, bool Frames)? KindOf(int item) => item switch
    {
        Flower => (FlowerFlight, FlowerBurst, false),
        Egg => (EggFlight, EggBurst, true),
        Mute => (MuteFlight, MuteBurst, true),
        _ => null,
    };

    public void Play(Node landing, int item, Label? score)
    {
        Hide();
        // Earlier effects are already hidden at this point, so an unknown item simply leaves
        // nothing showing.
        if (KindOf(item) is not { } kind) return;
        var flight = objArr[kind.Flight];
        var burst = objArr[kind.Burst];
        if (flight is null || burst is null) return;
        flight.SetActive(true);
        flight.LocalPosition = Vector3.Zero;
        flight.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        // The burst is placed at the receiver while still hidden, so it appears in the right spot
        // when laterani turns it on.
        burst.WorldPosition = landing.WorldPosition;
        // Growing takes 0.3 seconds, and the flight starts after that same delay and takes 0.4, so
        // it lands at 0.7 seconds, the time laterani waits.
        Tween.Scale(flight, Vector3.One, 0.3f);
        if (transSend is not null) Tween.Placement(flight, transSend, landing, 0.4f).Delay = 0.3f;
        SoundHelper.Self?.PlaySound("eMove");
        if (score is not null)
        {
            // A previous run leaves the label transparent and 40 units up, so position and alpha
            // are restored before it is used again.
            score.Node.SetActive(false);
            score.Node.LocalPosition = Vector3.Zero;
            score.Alpha = 1;
        }

        StartRoutine(laterani(burst, kind.Frames, score));
    }

    private IEnumerator laterani(Node burst, bool frames, Label? score)
    {
        yield return Wait.Seconds(0.7);
        // Removes the flight object; it has to come before the burst is activated, because Hide
        // turns bursts off too.
        Hide();
        burst.SetActive(true);
        if (score is not null)
        {
            score.Node.SetActive(true);
            Tween.Alpha(score.Node, 0, 1);
            Tween.Position(score.Node, new Vector3(0, 40, 0), 1);
        }

        if (!frames)
        {
            SoundHelper.Self?.PlaySound("eFlower");
            yield return Wait.Seconds(1);
            Hide();
            yield break;
        }

        SoundHelper.Self?.PlaySound("eEgg");
        var sheet = burst.GetComponentInChildren<UITexture>();
        // Separate pictures are looked for only when the burst has no texture sheet.
        var sprite = sheet is null ? burst.GetComponentInChildren<Sprite>() : null;
        string? baseName = sprite?.SpriteName;
        // Eight frames of 0.15 seconds last 1.2 seconds. A sheet shows eight different cells,
        // while separate pictures run through the digits 0 to 3 twice.
        for (int f = 0; f < 8; f++)
        {
            // The sheet has four columns and two rows, so frame 5 gives x 0.25 and y 1.0.
            float x = 0.25f * (f % 4), y = f < 4 ? 0.5f : 1.0f;
            if (sheet is not null) sheet.UvRect = new UIRect(x, y, 0.25f, 0.5f);
            else if (sprite is not null && baseName is not null)
                sprite.SpriteName = FrameName(baseName, f);
            yield return Wait.Seconds(FrameTime);
        }

        // The frames overwrote the sprite's name, so the starting picture is put back for the next
        // play.
        if (sprite is not null && baseName is not null) sprite.SpriteName = baseName;
        yield return Wait.Seconds(0.3);
        Hide();
    }

    /// <summary>Frame art of a burst drawn as separate pictures: the base name with its last digit replaced.</summary>
    private static string FrameName(string baseName, int frame) =>
        baseName[..^1] + (frame % 4).ToString(CultureInfo.InvariantCulture);
}
