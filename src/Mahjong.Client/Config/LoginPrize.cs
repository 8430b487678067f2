namespace Mahjong.Client.Config;

/// <summary>Prizes per login day of "game/gameloginprize"; nothing reads the table.</summary>
public class LoginPrize
{
    public PrizeItem[][] Prize = [[], [], [], [], [], [], [], []];

    /// <summary>The prizes of a login day: null below 1, the last entry beyond the table.</summary>
    public PrizeItem[]? GetPrize(int day)
    {
        if (day < 1 || Prize.Length == 0)
            return null;
        return day < Prize.Length ? Prize[day] : Prize[^1];
    }
}
