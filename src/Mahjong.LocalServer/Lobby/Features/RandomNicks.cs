namespace Mahjong.LocalServer.Lobby.Features;

/// <summary>Suggested nicks: a Harbin flavoured word pair, a little different for men and women.</summary>
public sealed class RandomNicks(Random random)
{
    private static readonly string[] Places = ["冰城", "松花江", "太阳岛", "中央街", "索菲亚", "雪乡", "江畔", "北国", "冰灯", "哈尔滨"];

    private static readonly string[] Men = ["老炮儿", "大侠", "牌王", "少东家", "好汉", "掌柜", "铁哥们", "老把式"];

    private static readonly string[] Women = ["小仙女", "俏佳人", "巧姑娘", "牌后", "女掌柜", "雪莲", "冰美人", "小棉袄"];

    /// <summary>Nicks wanted per request.</summary>
    public const int PerRequest = 5;

    /// <summary>Distinct suggestions for sex 2 (female) or any other value (male), none of them in use.</summary>
    public IReadOnlyList<string> Suggest(int sex, Func<string, bool> inUse)
    {
        string[] ends = sex == 2 ? Women : Men;
        var picked = new List<string>();
        for (int tries = 0; picked.Count < PerRequest && tries < 200; tries++)
        {
            string nick = Places[random.Next(Places.Length)] + ends[random.Next(ends.Length)];
            if (tries >= 100)
            {
                nick += random.Next(10, 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            if (!picked.Contains(nick) && !inUse(nick))
            {
                picked.Add(nick);
            }
        }

        return picked;
    }
}
