namespace Mahjong.Client.Config;

/// <summary>The VIP levels of "game/vipinfo" and the figures of the king-hu prize.</summary>
public class VipConfig
{
    public Vip[] VipInfo = [];
    /// <summary>Short description of the king-hu prize.</summary>
    public string KingHuDesc = "";
    /// <summary>Full description of the king-hu prize.</summary>
    public string KingHuFullDesc = "";
    /// <summary>Coins of the king-hu prize at its starting points.</summary>
    public long KingHuBeginCoin = 20000;
    /// <summary>Coins added per king-hu point (kg) above the start.</summary>
    public long KingHuKg = 1000;
    /// <summary>King-hu points (kg) from which the prize is paid.</summary>
    public long KingHuBeginKg = 20;

    /// <summary>The level whose range holds the value; the last level above every range; else null.</summary>
    public static Vip? GetVip(VipConfig? config, long value)
    {
        var levels = config?.VipInfo;
        if (levels == null || levels.Length == 0)
            return null;
        foreach (var level in levels)
        {
            if (level.MinVal <= value && value < level.MaxVal)
                return level;
        }
        var last = levels[^1];
        return value >= last.MaxVal ? last : null;
    }

    /// <summary>The first level for no level, else the level numbered one above, or null.</summary>
    public static Vip? VipGetNextVip(VipConfig? config, Vip? vip)
    {
        var levels = config?.VipInfo;
        if (levels == null || levels.Length == 0)
            return null;
        if (vip == null)
            return levels[0];
        return Array.Find(levels, level => level.VipLevel == vip.VipLevel + 1);
    }

    /// <summary>Position of the first level with the same number; 0 when none.</summary>
    public static int GetVipIndex(VipConfig? config, Vip? vip)
    {
        var levels = config?.VipInfo;
        if (levels == null || vip == null)
            return 0;
        var index = Array.FindIndex(levels, level => level.VipLevel == vip.VipLevel);
        return index < 0 ? 0 : index;
    }

    /// <summary>The level of the loaded table that holds the value.</summary>
    public static Vip? GetVip(long value) => GetVip(GameConfig.VipConfig, value);

    /// <summary>The level after this one in the loaded table (the first for none).</summary>
    public static Vip? VipGetNextVip(Vip? vip) => VipGetNextVip(GameConfig.VipConfig, vip);

    /// <summary>Position of the level in the loaded table.</summary>
    public static int GetVipIndex(Vip? vip) => GetVipIndex(GameConfig.VipConfig, vip);

    /// <summary>Coins of the king-hu prize for a point count (misspelt "king"); nothing calls it.</summary>
    public long GetHingHuCoin(long kg) => kg < KingHuBeginKg ? 0 : KingHuBeginCoin + KingHuKg * (kg - KingHuBeginKg);
}
