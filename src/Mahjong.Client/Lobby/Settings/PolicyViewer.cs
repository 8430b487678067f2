/*
 * Remembers where the scroll panel and its text label stand when the frame is created, so that
 * every later showing can start from that same layout. A derived frame picks its text from Texts,
 * places it with PutText, sizes the blocker and calls ScrollToTop. OnCreate must have run before
 * these helpers, as they write back the positions it stored.
 */
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Settings;

/// <summary>
/// A viewer of one fixed text of the help configuration, with its own full-screen blocker; every showing
/// scrolls back to the top.
/// </summary>
public abstract class PolicyViewer : UIFrmBase
{
    public float ScorX, ScorY, ScorClipOffsetX, ScorClipOffsetY, ScorTextX, ScorTextY;

    public Sprite? backCollider;
    public Panel? scor;
    public Label? scorText;
    public Label? titleText;

    /// <summary>
    /// Falls back to a fresh FAQAndTitle while the configuration is absent, so callers need no null
    /// check.
    /// </summary>
    protected static FAQAndTitle Texts => GameConfig.GameFAQAndTitleConfig ?? new FAQAndTitle();

    protected override void OnCreate()
    {
        // References already set are kept; only missing ones are looked up by node name.
        backCollider ??= Node.Find("backCollider")?.GetComponent<Sprite>();
        scor ??= Node.Find("scor")?.GetComponent<Panel>();
        scorText ??= Node.Find("scor/text")?.GetComponent<Label>();
        if (scor is not null)
        {
            (ScorX, ScorY) = (scor.Node.LocalPosition.X, scor.Node.LocalPosition.Y);
            (ScorClipOffsetX, ScorClipOffsetY) = (scor.ClipOffset.X, scor.ClipOffset.Y);
        }

        if (scorText is not null)
        {
            (ScorTextX, ScorTextY) = (scorText.Node.LocalPosition.X, scorText.Node.LocalPosition.Y);
        }
    }

    public void BackColliderResize(Sprite? blocker)
    {
        if (blocker is null)
        {
            return;
        }

        // Picture and touch box get the same size, 5 units beyond the normal screen each way.
        blocker.Size = new Vector2(normalScreenWidth + 5, normalScreenHeight + 5);
        if (blocker.Node.GetComponent<BoxCollider>() is { } box)
        {
            box.Size = new Vector3(normalScreenWidth + 5, normalScreenHeight + 5, 0);
        }
    }

    /// <summary>Puts a text into a label at the top of the scroll area and refits its touch area.</summary>
    protected void PutText(Label? label, string text)
    {
        if (label is null)
        {
            return;
        }

        label.Text = text;
        label.Node.SetActive(true);
        label.Node.LocalPosition = new Vector3(ScorTextX, ScorTextY, 0);
        if (label.Node.GetComponent<BoxCollider>() is { } touch)
        {
            // Read after the text is assigned, so the touch area matches the new text's printed
            // size.
            touch.Size = new Vector3(label.PrintedSize.X, label.PrintedSize.Y, 0);
        }
    }

    protected void ScrollToTop()
    {
        if (scor is not null)
        {
            // Position and clip offset are restored together, since both make up the stored scroll
            // state.
            scor.Node.LocalPosition = new Vector3(ScorX, ScorY, 0);
            scor.ClipOffset = new Vector2(ScorClipOffsetX, ScorClipOffsetY);
        }
    }

    public void btnOk() => Hide();
}
