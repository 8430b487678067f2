namespace Mahjong.Client.Lobby.Prizes;

/// <summary>One coin of a rain: its index, depth, horizontal range and landing height.</summary>
public readonly record struct RainCoin(int Index, int Depth, float WidthRange, float Height, int Row);

/// <summary>
/// The shape of a coin rain: rows of 15, 14, 13 ... coins, each row narrower by 10 on either side and landing 10
/// higher, one hundred coins in all, five made per display frame.
/// </summary>
public static class CoinRainPlan
{
    public const int MaxCoins = 100, FirstRow = 15, CoinsPerFrame = 5;
    public const float FirstWidth = 110, FirstHeight = -80, StartDepth = 10, FallSeconds = 0.35f, TopY = 220;

    public static IEnumerable<RainCoin> Coins()
    {
        float width = FirstWidth, height = FirstHeight;
        int depth = (int)StartDepth, made = 0;
        for (int row = 0, size = FirstRow; ; row++, size--, width -= 10, height += 10)
        {
            for (int i = 0; i < size; i++)
            {
                if (made == MaxCoins)
                {
                    yield break;
                }

                yield return new RainCoin(made++, depth++, width, height, row);
            }
        }
    }
}
