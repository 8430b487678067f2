namespace Mahjong.Client.Lobby.Chests;

/// <summary>The reward features' own art under "UI/rewards", made known to sprites by file name before their templates load.</summary>
public static class RewardArt
{
    internal static readonly string[] Names =
    [
        "baoxiang_1", "baoxiang_2", "baoxiang_3", "baoxiang_4", "baoxiang_5",
        "baoxiang_1_2", "baoxiang_2_2", "baoxiang_3_2", "baoxiang_4_2", "baoxiang_5_2",
        "jushubaoxiang_1", "jushubaoxiang_2", "shengjubaoxiang_1", "shengjubaoxiang_2", "baoxiang_guang",
        "reward_shine_0", "reward_shine_1", "reward_shine_2", "reward_shine_3",
        "reward_flash_0", "reward_flash_1", "reward_flash_2", "reward_flash_3",
        "caishen", "act_caishen", "act_vip", "act_share", "reward_video", "reward_crown", "anniu_1", "anniu_4",
    ];

    private static readonly ArtFolder Folder = new("UI/rewards", Names);

    public static void Register() => Folder.Register();
}
