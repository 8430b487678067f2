/*
 * Counts down a player's decision and acts for him when the time runs out. ShowOper starts or
 * restarts the count, OnFixedStep feeds Tick, and Tick fills the bar, marks the last seconds and
 * finally calls Expire, which picks the default action by countdown kind. Hide stops the count
 * without any action, so it is the way to end it once the player has decided. Repeated time-outs
 * on claims and discards switch to auto-play, in which each new countdown lasts one second and
 * shows no digits.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The decision countdown (daojishi: countdown): a filling bar, the last seconds, and the default action.</summary>
public class uiDaojishi : Component
{
    /// <summary>Countdown kinds.</summary>
    public static class Kind
    {
        /// <summary>
        /// The order of the values matters: Tick counts time-outs for kinds up to Discard, so
        /// renumbering changes what leads to auto-play.
        /// </summary>
        public const byte Claim = 1, Discard = 2, GameOver = 3, Unused = 4, Doubling = 5, ReadyDiscard = 6, ReadyClaim = 7;
    }

    private static readonly Vector3 NormalPos = new(-125, 100, 0), RaisedPos = new(-125, 120, 0);
    private const float MinBarWidth = 20;

    public Sprite? cover;
    /// <summary>
    /// Width of the full bar; taken from the sprite at creation when it is not set.
    /// </summary>
    public float coverWidth;
    public Label? txtNum;
    public Node? root;
    public Node? objTxt;
    public Node? objself;
    public bool isAutoState;
    public int outTimeCount;
    public bool flgAni;
    public float expAniTime = 1;
    public float passTime;
    /// <summary>
    /// The whole seconds left at the last digit shown, so that a digit appears once and not at
    /// every step.
    /// </summary>
    public int lastLeftTime;
    public byte currOperType;

    /// <summary>The first countdown made.</summary>
    public static uiDaojishi? Self { get; private set; }

    /// <summary>Sets auto-play and clears the time-out count.</summary>
    public bool IsAutoState
    {
        // Assigning either value restarts the count of time-outs. Tick writes the field directly
        // instead and leaves the count alone.
        set { isAutoState = value; outTimeCount = 0; }
    }

    protected override void OnCreate()
    {
        Self ??= this;
        objself ??= Node;
        root ??= Node;
        if (cover is not null && coverWidth <= 0) coverWidth = cover.Width;
        Hide();
    }

    protected override void OnDestroy()
    {
        if (Self == this) Self = null;
    }

    public void ShowOper(int kind, float seconds) => ShowOper(kind, seconds, false);

    /// <summary>
    /// Needs OnCreate to have run, since root and objself are filled there. A countdown still
    /// running is replaced and its default action is dropped.
    /// </summary>
    public void ShowOper(int kind, float seconds, bool raised)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "uiDaojishi.ShowOper: kind={0}, seconds={1}", kind, seconds));
        root!.LocalPosition = raised ? RaisedPos : NormalPos;
        objself!.SetActive(true);
        // The last seconds are marked by a digit as well as the tick (an open choice: shown).
        objTxt?.SetActive(false);
        passTime = 0;
        lastLeftTime = 0;
        currOperType = (byte)kind;
        // Zero seconds expires at the first step, before Tick divides by this value.
        expAniTime = isAutoState ? 1 : seconds;
        flgAni = true;
        SetBar(0);
    }

    public void Hide()
    {
        flgAni = false;
        objself?.SetActive(false);
    }

    /// <summary>
    /// Extends the running countdown, so the bar falls back: 5 of 10 seconds is half, and 5 more
    /// make it a third.
    /// </summary>
    public void ShowOperAddTime(float seconds) => expAniTime += seconds;

    protected override void OnFixedStep()
    {
        if (flgAni) Tick(Clock.FixedDeltaTime);
    }

    /// <summary>Advances the running countdown by one step.</summary>
    public void Tick(float dt)
    {
        passTime += dt;
        if (passTime < expAniTime)
        {
            SetBar(passTime / expAniTime);
            // Whole seconds are cut off and the digit is one higher: with 3.5 seconds left, left
            // is 3 and "4" is shown. The digits thus run from 5 to 1.
            int left = (int)(expAniTime - passTime);
            if (left <= 4 && !isAutoState && left != lastLeftTime)
            {
                ShowDigit(left + 1);
                lastLeftTime = left;
            }
            return;
        }

        // Copied first, so the check after Expire uses the kind that ran out even if the action
        // changes currOperType.
        byte kind = currOperType;
        Expire(kind);
        if (!isAutoState && kind <= Kind.Discard)
        {
            outTimeCount++;
            // The second time-out turns on auto-play, unless playerIsTing is set for seat 0; with
            // no round the test counts as not set.
            if (outTimeCount >= 2 && GameRun.Self?.playerIsTing[0] != true)
            {
                uiMainOper.Self?.ShowGameOper(uiMainOper.Mode.Auto);
                isAutoState = true;
            }
        }

        Hide();
    }

    private void SetBar(float fraction)
    {
        if (cover is null) return;
        // The bar grows from MinBarWidth to coverWidth: at a full width of 220, half the time
        // gives 120.
        cover.Width = (int)(MinBarWidth + (coverWidth - MinBarWidth) * fraction);
    }

    private void ShowDigit(int value)
    {
        if (txtNum is not null)
        {
            objTxt?.SetActive(true);
            txtNum.Text = value.ToString(CultureInfo.InvariantCulture);
            // The previous digit's tweens end at alpha 0 and double size, so both are reset before
            // the next one.
            txtNum.Alpha = 1;
            txtNum.Node.LocalScale = Vector3.One;
            Tween.Scale(txtNum.Node, new Vector3(2, 2, 2), 0.5f);
            Tween.Alpha(txtNum.Node, 0, 0.5f);
        }

        // The tick sounds even when there is no digit label.
        SoundHelper.Self?.PlaySound("second");
    }

    /// <summary>
    /// Does what the player left undone. Both claim kinds pass through the same click handler as
    /// the player's own; Unused and unknown kinds do nothing.
    /// </summary>
    private static void Expire(byte kind)
    {
        switch (kind)
        {
            case Kind.Claim:
            case Kind.ReadyClaim:
                uiGameOper.Self?.sm_guo_click();
                GameRun.Self?.reColorHandPai();
                break;
            case Kind.Discard:
                GameRun.Self?.DaojishiOver();
                GameRun.Self?.reColorHandPai();
                break;
            case Kind.GameOver:
                LeaveDeskAfterGameOver();
                uiMainOper.Self?.ShowGameOper(uiMainOper.Mode.Idle);
                break;
            case Kind.Doubling:
                uiGameBegin.Self?.HideJiabei();
                break;
            case Kind.ReadyDiscard:
                GameRun.Self?.CurrOperTingGUO(true);
                break;
        }
    }

    private static void LeaveDeskAfterGameOver()
    {
        var me = Desk.Players[0];
        if (me is null || me.m_State == 0) return;
        // On desk type 0 everyone leaves, on type 1 everyone but the owner, and on other types
        // nobody. A missing player or state 0 has already returned above.
        bool leave = Desk.DeskType == 0 || (Desk.DeskType == 1 && Desk.Owner != me.m_Uid);
        if (leave) MessageLogic.SendMsg_3_1(2, 0, 0);
    }
}
