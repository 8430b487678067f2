using Mahjong.Client.Session;

namespace Mahjong.Client.UI;

/// <summary>
/// What the hall calls of the lobby features (marquee, gift offers, recharge prompt, prizes, chests, ads). The
/// lobby sets these when it starts; an unset one does nothing, which leaves the hall itself working.
/// </summary>
public static class LobbyLink
{
    /// <summary>Shows the broadcast marquee.</summary>
    public static Action ShowLaba { get; set; } = static () => { };

    /// <summary>Hides the broadcast marquee.</summary>
    public static Action HideLaba { get; set; } = static () => { };

    /// <summary>True when the last login-gift answer holds an exit offer that lists its items.</summary>
    public static Func<bool> HasExitOffer { get; set; } = static () => false;

    /// <summary>Shows the held exit offer in the gift dialog; the answer (1 buy, 0 close) goes to the callback once.</summary>
    public static Action<UIFrmOperRet> ShowExitOffer { get; set; } = static answer => answer(0);

    /// <summary>Drops the held exit offer, so that it is offered once.</summary>
    public static Action DropExitOffer { get; set; } = static () => { };

    /// <summary>Buys the offer on screen.</summary>
    public static Action BuyExitOffer { get; set; } = static () => { };

    /// <summary>The quick-recharge prompt: player, caller code, room.</summary>
    public static Action<Player, int, RoomType> ShowPayOne { get; set; } = static (_, _, _) => { };

    /// <summary>Fetches the recharge catalogue after a game login.</summary>
    public static Action LoadPayInfo { get; set; } = static () => { };

    /// <summary>Claims a prize: type and day.</summary>
    public static Action<int, int> AskPrize { get; set; } = static (_, _) => { };

    /// <summary>Starts the chest manager.</summary>
    public static Action StartChests { get; set; } = static () => { };

    /// <summary>Shows the profile of a player.</summary>
    public static Action<Player> ShowPlayerInfo { get; set; } = static _ => { };

    /// <summary>Reports a task state to the server: task id and state.</summary>
    public static Action<int, int> DoTask2Server { get; set; } = static (_, _) => { };

    /// <summary>Whether the daily gift bag is offered now.</summary>
    public static Func<bool> IsShowDailyGiftBag { get; set; } = static () => false;

    /// <summary>Raised by the lobby when the ads configuration arrived.</summary>
    public static event Action? GetConfEvent;

    /// <summary>The ads answer's flag for the redeem page; null before the answer arrived.</summary>
    public static Func<string?> DuijiangFlag { get; set; } = static () => null;

    public static Action ShowFreeCoin { get; set; } = static () => { };

    public static Action ShowDailyGiftBag { get; set; } = static () => { };

    /// <summary>The store-rating step.</summary>
    public static Action<int> MarketPraiseStep { get; set; } = static _ => { };

    public static void RaiseGetConf() => GetConfEvent?.Invoke();

    /// <summary>Asks the held exit offer first and passes its answer on; with no offer held the answer is 0 at once.</summary>
    public static void OfferBeforeExit(UIFrmOperRet answer)
    {
        if (HasExitOffer())
        {
            ShowExitOffer(answer);
            return;
        }

        answer(0);
    }

    /// <summary>
    /// An answer to the exit offer: 1 buys it and stays, 0 goes on to the exit, any other does nothing. The offer is
    /// dropped before the exit, so that whatever the exit shows next cannot bring it back.
    /// </summary>
    public static void AnswerExitOffer(int val, Action exit)
    {
        if (val == 1)
        {
            BuyExitOffer();
            return;
        }

        if (val != 0)
        {
            return;
        }

        DropExitOffer();
        exit();
    }
}
