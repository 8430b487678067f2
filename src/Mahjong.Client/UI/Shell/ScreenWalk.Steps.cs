/*
 * Scripts the walk as nested coroutines: Walk runs Login, Hall, Relogin and Table in that order,
 * and each passes on the waits of its helpers by yielding their steps. Tap leaves its outcome in
 * the shared field tapped, which the next Tap resets, so it is read right after the steps of the
 * Tap it belongs to. Shot holds the walk until the picture exists. Later scripts build on earlier
 * ones: Relogin needs the account that Login registered, and Table needs the hall to be showing
 * again.
 */
using System.Collections;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Screen;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The walk itself: login and registration, every hall frame, then a hand's main moments.</summary>
public sealed partial class ScreenWalk
{
    /// <summary>
    /// Login registers this name and Relogin tries it again to get the taken-name answer, so both
    /// must use the same one; the password also serves the host and guest accounts.
    /// </summary>
    private const string WalkName = "walker01", WalkPassword = "secret1";

    // The home bar's buttons, each opening one feature frame.
    private static readonly string[] HallButtons =
    [
        "player", "top/coins/add", "top/diamonds/add", "btnSet", "btnKefu", "btnShop", "btnTask", "btnRank", "btnActive",
        "btnConvert", "btnTicket", "btnFreeCoin", "btnDailyGift", "btnMoreGames", "btnKchong", "btnExit",
    ];

    /// <summary>
    /// Tries a login with nothing typed, a registration with unequal passwords, then a matching
    /// one. Calling a helper runs nothing by itself: its body starts when foreach takes its steps,
    /// so each call has to be looped over.
    /// </summary>
    private IEnumerable Login(string name)
    {
        foreach (object s in WaitShown("UIFrmLoginSel", 60)) yield return s;
        foreach (object s in Shot("login-choice")) yield return s;
        foreach (object s in Tap("UIFrmLoginSel", "btnAccount")) yield return s;
        foreach (object s in Shot("login-account")) yield return s;
        foreach (object s in Tap("UIFrmLoginAccount", "btnOK")) yield return s;
        foreach (object s in Shot("login-account-empty")) yield return s;
        foreach (object s in CloseTop()) yield return s;
        foreach (object s in Tap("UIFrmLoginAccount", "btnReg")) yield return s;
        foreach (object s in Shot("register")) yield return s;
        foreach (object s in Fill("UIFrmLoginReg", "txtUser", name)) yield return s;
        foreach (object s in Fill("UIFrmLoginReg", "txtPwd", WalkPassword)) yield return s;
        // Gives secret1x against secret1 for the mismatch picture; afterwards only this field is
        // refilled.
        foreach (object s in Fill("UIFrmLoginReg", "txtPwd2", WalkPassword + "x")) yield return s;
        foreach (object s in Tap("UIFrmLoginReg", "btnReg")) yield return s;
        foreach (object s in Shot("register-mismatch")) yield return s;
        foreach (object s in CloseTop()) yield return s;
        foreach (object s in Fill("UIFrmLoginReg", "txtPwd2", WalkPassword)) yield return s;
        foreach (object s in Shot("register-filled")) yield return s;
        foreach (object s in Tap("UIFrmLoginReg", "btnReg")) yield return s;
        foreach (object s in WaitShown("UIFrmSystem", 30)) yield return s;
        yield return Wait.Seconds(3);

        // The offers after a login (daily prize, gift pack, banner) come one after another.
        for (int i = 0; i < 5 && Popups() is { Count: > 0 } open; i++)
        {
            // The first entry is the topmost frame. The limit of five rounds ends the loop even if
            // an offer keeps coming back.
            foreach (object s in Shot("after-login-" + open[0].GetType().Name)) yield return s;
            foreach (object s in CloseTop()) yield return s;
            yield return Wait.Seconds(2);
        }
    }

    private IEnumerable Hall()
    {
        foreach (object s in CloseAll()) yield return s;
        foreach (object s in Shot("hall")) yield return s;
        foreach (string button in HallButtons)
        {
            foreach (object s in Tap("UIFrmSystem", button)) yield return s;
            // A button that is missing or covered gets no picture, and the walk goes on with the
            // next.
            if (!tapped)
            {
                continue;
            }

            // The name becomes part of a file name, where a slash would point into a subfolder:
            // top/coins/add turns into top-coins-add.
            string name = button.Replace('/', '-');
            // TopName is evaluated when Shot is called, so the picture is named after the frame on
            // top before the settling wait.
            foreach (object s in Shot("hall-" + name + "-" + TopName())) yield return s;
            foreach (object s in CloseAll()) yield return s;
            yield return Wait.Seconds(0.5);
        }

        for (int room = 0; room < 4; room++)
        {
            foreach (object s in Tap("UIFrmRoom", "room" + room)) yield return s;
            if (tapped)
            {
                foreach (object s in Shot("room" + room + "-" + TopName())) yield return s;
            }

            // The two rooms above the new account's coins answer OK with the recharge prompt or the ceiling notice.
            if (room >= 2)
            {
                foreach (object s in Tap("UIFrmRoomInfo", "btnOk")) yield return s;
                foreach (object s in Shot("room" + room + "-ok-" + TopName())) yield return s;
            }

            foreach (object s in CloseAll()) yield return s;
        }

        foreach (object s in Tap("UIFrmRoom", "btnChartered")) yield return s;
        foreach (object s in Shot("private-rooms")) yield return s;
        foreach (object s in Tap("UIFrmCharteredRoom", "btnFind")) yield return s;
        foreach (object s in Tap("UIFrmInputNum", "btn1")) yield return s;
        foreach (object s in Tap("UIFrmInputNum", "btn2")) yield return s;
        foreach (object s in Tap("UIFrmInputNum", "btn3")) yield return s;
        foreach (object s in Tap("UIFrmInputNum", "btn4")) yield return s;
        foreach (object s in Shot("private-number-keypad")) yield return s;
        foreach (object s in Tap("UIFrmInputNum", "btnOk")) yield return s;
        foreach (object s in Shot("private-number-unknown")) yield return s;
        foreach (object s in CloseAll()) yield return s;

        // Press and release go together, so the key is not left down for the steps that follow.
        Input.KeyDown(Key.Escape);
        Input.KeyUp(Key.Escape);
        foreach (object s in Shot("escape-" + TopName())) yield return s;
        foreach (object s in CloseAll()) yield return s;
    }

    // The exit flow into a new login: a taken name and a wrong password, each with its text, then the right one.
    private IEnumerable Relogin()
    {
        foreach (object s in Tap("UIFrmSystem", "btnExit")) yield return s;
        for (int i = 0; i < 2 && Showing("UIFrmExit") is null && Popups() is { Count: > 0 } open; i++)
        {
            // Up to two frames may come before UIFrmExit; each is pictured and closed to get to
            // the exit choice.
            foreach (object s in Shot("exit-" + open[0].GetType().Name)) yield return s;
            foreach (object s in CloseTop()) yield return s;
        }

        foreach (object s in Shot("exit-" + TopName())) yield return s;
        foreach (object s in Tap("UIFrmExit", "btnRelogin")) yield return s;
        foreach (object s in Shot("relogin-choice")) yield return s;
        foreach (object s in Tap("UIFrmLoginSel", "btnAccount")) yield return s;
        foreach (object s in Shot("relogin-prefilled")) yield return s;
        foreach (object s in Tap("UIFrmLoginAccount", "btnReg")) yield return s;
        foreach (object s in Fill("UIFrmLoginReg", "txtUser", WalkName)) yield return s;
        foreach (object s in Fill("UIFrmLoginReg", "txtPwd", WalkPassword)) yield return s;
        foreach (object s in Fill("UIFrmLoginReg", "txtPwd2", WalkPassword)) yield return s;
        foreach (object s in Tap("UIFrmLoginReg", "btnReg")) yield return s;
        foreach (object s in Shot("register-taken-name")) yield return s;
        foreach (object s in CloseTop()) yield return s;
        foreach (object s in Tap("UIFrmLoginReg", "btnBack")) yield return s;
        // Only the password is typed here and in the next try; the user name stays as the frame
        // already holds it.
        foreach (object s in Fill("UIFrmLoginAccount", "txtPwd", "wrong12")) yield return s;
        foreach (object s in Tap("UIFrmLoginAccount", "btnOK")) yield return s;
        foreach (object s in Shot("login-wrong-password")) yield return s;
        foreach (object s in CloseTop()) yield return s;
        foreach (object s in Fill("UIFrmLoginAccount", "txtPwd", WalkPassword)) yield return s;
        foreach (object s in Tap("UIFrmLoginAccount", "btnOK")) yield return s;
        foreach (object s in WaitShown("UIFrmSystem", 30)) yield return s;
        yield return Wait.Seconds(3);
        foreach (object s in CloseAll()) yield return s;
        foreach (object s in Shot("hall-again")) yield return s;
    }

    private IEnumerable Table()
    {
        foreach (object s in Tap("UIFrmSystem", "btnQuick")) yield return s;
        foreach (object s in Until(() => Active("uiGameMain"), 30)) yield return s;
        // Until gives no result, so the table is tested again before the steps that depend on it.
        if (!Active("uiGameMain"))
        {
            Log.Warning("ScreenWalk: quick start did not reach the table");
            yield break;
        }

        yield return Wait.Seconds(4);
        foreach (object s in Shot("table-seated")) yield return s;
        foreach (object s in Until(() => Active("uiDaojishi"), 60)) yield return s;
        foreach (object s in Shot("table-deal")) yield return s;
        yield return Wait.Seconds(25);
        foreach (object s in Shot("table-mid-hand")) yield return s;
        // Auto-play answers claims by itself, so it is switched off whenever it comes on, until a claim is offered.
        for (double until = Clock.Time + 150; Clock.Time < until && !ClaimOffered()
            && GameRun.Self?.currDeskData.CurrGameState != GameState.Settlement;)
        {
            // Looks every half second for up to 150 seconds. While GameRun.Self is null the state
            // counts as not settled, so polling goes on.
            if (Find("btnUnAuto") is { ActiveInHierarchy: true } unAuto)
            {
                Input.TapOn(unAuto);
            }

            yield return Wait.Seconds(0.5);
        }

        // The loop can end by a claim, by settlement or by time, so the claim is tested again to
        // pick the picture's name.
        foreach (object s in Shot(ClaimOffered() ? "table-claim-offer" : "table-no-claim-offer")) yield return s;
        // The hand's end: the winning hand is laid down and the camera closes in, then the settlement panel.
        foreach (object s in Until(() => GameRun.Self?.currDeskData.CurrGameState == GameState.Settlement, 300)) yield return s;
        foreach (object s in Shot("table-win", 1.5)) yield return s;
        foreach (object s in Until(() => uiSuanfen.Self?.suanFenFrm?.objSelf?.ActiveInHierarchy == true, 30)) yield return s;
        foreach (object s in Shot("table-settlement", 0.8)) yield return s;
    }

    /// <summary>
    /// Waits for the condition or the time limit, whichever comes first, and ends the same way for
    /// both, so a caller that depends on the outcome must test it again. With 30 seconds from clock
    /// time 100, it gives up once the clock passes 130.
    /// </summary>
    private static IEnumerable Until(Func<bool> condition, double seconds)
    {
        double until = Clock.Time + seconds;
        yield return Wait.Until(() => condition() || Clock.Time > until);
    }

    // A claim is on offer while the decision panel shows one of its medallions.
    private static bool ClaimOffered() =>
        Components("uiGameOper").Any(c => c.Node.GetComponentsInChildren<Button>(includeInactive: false).Any(b => b.IsActiveAndEnabled));

    /// <summary>
    /// Takes the first match in root order, or null; the caller checks that the node is active.
    /// </summary>
    private static Node? Find(string name) =>
        Scenes.AllRoots().Select(r => r.FindInSubtree(name)).FirstOrDefault(n => n is not null);

    /// <summary>
    /// Compares the exact runtime class name, so a subclass or a different case does not match. The
    /// query is lazy and searches the scenes anew each time it is enumerated.
    /// </summary>
    private static IEnumerable<Component> Components(string className) =>
        Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Component>(includeInactive: false))
            .Where(c => c.GetType().Name == className && c.IsActiveAndEnabled);

    /// <summary>Whether a component of that class is active anywhere in the loaded scenes.</summary>
    private static bool Active(string className) => Components(className).Any();

    /// <summary>
    /// The sheet is tested first because it lies above the frames; with nothing open the picture's
    /// name ends in none, as in room1-none.
    /// </summary>
    private static string TopName() =>
        Sheet() is not null ? "SimSheet" : Popups() is { Count: > 0 } open ? open[0].GetType().Name : "none";

    /// <summary>
    /// Closes at most one frame and leaves the sheet alone, unlike CloseAll.
    /// </summary>
    private static IEnumerable CloseTop()
    {
        if (Popups() is { Count: > 0 } open)
        {
            UIFrmBase top = open[0];
            // Names are tried in the order of CloseButtons, so a dialog with both btnCancel and
            // btnOK is cancelled.
            Node? button = CloseButtons.Select(n => top.Node.FindInSubtree(n)).FirstOrDefault(n => n is { ActiveInHierarchy: true });
            // Hiding the frame directly is the fallback when no such button is active or the tap
            // hits nothing.
            if (button is null || Input.TapOn(button) is null)
            {
                top.Hide();
            }

            yield return Wait.Seconds(0.6);
        }
    }

    /// <summary>Taps an input and replaces its text, as typing would.</summary>
    private IEnumerable Fill(string className, string input, string text)
    {
        foreach (object s in Tap(className, input)) yield return s;
        // Without the tap the input may lack focus, and the text could land in another field.
        if (!tapped)
        {
            yield break;
        }

        if (Showing(className)?.Node.FindInSubtree(input)?.GetComponentInChildren<TextInput>() is { } field)
        {
            // Cleared before typing, or secret1 would be added to an old secret1x.
            field.Value = string.Empty;
        }

        Input.TextTyped(text);
    }
}
