namespace Mahjong.Client.Lobby.Shop;

/// <summary>The count steps of the buy dialog: whole units of the minimum, or single units, within 1 to 1000.</summary>
public static class BuyCountSteps
{
    public const int Most = 1000;

    public static int Add(int count, int min, bool wholeUnits)
    {
        if (!wholeUnits)
        {
            return Math.Min(count + 1, Most);
        }

        int next = count + min;
        return next > Most ? min * (Most / min) : next;
    }

    public static int Sub(int count, int min, bool wholeUnits)
    {
        if (!wholeUnits)
        {
            return Math.Max(count - 1, 1);
        }

        int next = count - min;
        return next < 1 ? min : next;
    }
}
