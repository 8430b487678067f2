/*
 * Shows a reward text and lets a hundred coins fall over it. Show fills the message, calls clear()
 * to end any earlier rain, then starts CoinRain, which walks CoinRainPlan.Coins and spreads the
 * work over several display frames. The coin sprites form a pool in coinArr: clear() only hides
 * them, and createCoin reuses them by index in the next rain.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Prizes;

/// <summary>The reward message with its coin rain ("get coin").</summary>
public class UIFrmGetCoin : UIFrmBase
{
    /// <summary>The lobby's own art must be known before the template's sprites are.</summary>
    public UIFrmGetCoin() => LobbyArt.Register();

    public Label? msg;

    /// <summary>The coin every falling coin copies.</summary>
    public Sprite? baseImg;

    public Node? transRoot;
    public readonly List<Sprite> coinArr = [];

    /// <summary>A rain is running ("b rain animation").</summary>
    public bool brainAni;

    /// <summary>The template's text of the message: a format with one placeholder.</summary>
    public string msgInit = "";

    /// <summary>Counts clear() calls, so a rain can tell that it was cut off.</summary>
    private int clearCount;

    private readonly Random random = new();

    /// <summary>Coins made by the rains of this frame (for tests).</summary>
    public int CoinsShown => coinArr.Count(c => c.Node.ActiveSelf);

    protected override void OnCreate()
    {
        // Saves the template's text once, because Show overwrites msg.Text and would otherwise
        // lose the placeholder for the next reward.
        if (msg is not null && msgInit.Length == 0)
        {
            msgInit = msg.Text;
        }
    }

    public void Show(long coinNum) =>
        Show(string.Format(CultureInfo.InvariantCulture, UIManage.Texts.strGetCoin, coinNum.ToString("N0", CultureInfo.InvariantCulture)));

    public void Show(string PrizeStr)
    {
        base.Show();
        if (msg is not null)
        {
            // A template without {0} gives way to the reward text entirely.
            msg.Text = msgInit.Contains("{0}", StringComparison.Ordinal)
                ? string.Format(CultureInfo.InvariantCulture, msgInit, PrizeStr)
                : PrizeStr;
        }

        // Must come before the routine starts: with brainAni still true from an earlier rain, the
        // new one would end at once.
        clear();
        StartRoutine(CoinRain());
    }

    public void sm_close_click() => Hide();

    public void clear()
    {
        foreach (var coin in coinArr)
        {
            coin.Node.SetActive(false);
        }

        brainAni = false;
        clearCount++;
    }

    protected override void hideDone()
    {
        clear();
        base.hideDone();
    }

    public IEnumerator CoinRain()
    {
        if (brainAni)
        {
            yield break;
        }

        brainAni = true;
        int started = clearCount;
        SoundHelper.Self?.PlaySound("getcoin");
        int row = 0;
        foreach (var coin in CoinRainPlan.Coins())
        {
            if (coin.Row != row)
            {
                row = coin.Row;
                yield return Wait.Frame;
                // A changed count means clear() ran during the wait. The old rain stops without
                // touching brainAni, which may by now belong to a newer rain.
                if (clearCount != started)
                {
                    yield break;
                }
            }

            createCoin(coin.Index, coin.Depth, coin.WidthRange, coin.Height, CoinRainPlan.FallSeconds);
            // Index counts from 0, so the pauses follow coins 4, 9, 14 and so on. A new row adds
            // its own pause, so two frames pass between coin 14 and coin 15.
            if ((coin.Index + 1) % CoinRainPlan.CoinsPerFrame == 0)
            {
                yield return Wait.Frame;
            }
        }

        brainAni = false;
    }

    public void createCoin(int index, int depth, float wrange, float hrange, float tm)
    {
        // Grows the pool only up to the index asked for, so a second rain creates no new nodes.
        while (coinArr.Count <= index)
        {
            var node = new Node("coin" + coinArr.Count.ToString(CultureInfo.InvariantCulture));
            node.SetParent(transRoot ?? Node);
            var sprite = node.AddComponent<Sprite>();
            sprite.SpriteName = baseImg?.SpriteName;
            sprite.Size = baseImg?.Size ?? new Vector2(40, 40);
            coinArr.Add(sprite);
        }

        var coinSprite = coinArr[index];
        var n = coinSprite.Node;
        n.SetActive(true);
        coinSprite.Depth = depth;
        n.SetParent(transRoot ?? Node);
        n.LocalScale = Vector3.One;
        n.LocalEuler = new Vector3(0, 0, random.Next(0, 60));
        // Spreads x evenly from -wrange to wrange: with 110, a draw of 0.25 gives 55 - 110 = -55.
        float x = (float)(random.NextDouble() * 2 * wrange - wrange);
        n.LocalPosition = new Vector3(x, CoinRainPlan.TopY, 0);
        // Next(-4, 4) yields -4 to 3, so coins of the first row land between -84 and -77.
        Tween.Position(n, new Vector3(x, hrange + random.Next(-4, 4), 0), tm);
    }
}
