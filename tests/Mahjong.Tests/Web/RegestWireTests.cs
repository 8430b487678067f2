using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Web;

/// <summary>The registration service's other calls as the client sends them, answered by the local web services.</summary>
public sealed class RegestWireTests
{
    [Fact]
    public void Name_checks_auto_registration_and_the_direct_profile_update_are_understood_by_the_service() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        hall.Server.AddAccount("lihua", "secret1");
        game.WaitUntilShown<UIFrmLoginSel>(30);
        hall.PointAtStandIns();
        var hub = MessageLogic.instance!;
        var nick = hall.Server.Store.FindByName("lihua")!.Nick;

        // Availability: the service reads the signed form and answers for the name asked, taken (1) or free (0).
        var checks = new (bool User, string Name, int Ret)[] { (true, "lihua", 1), (true, "nobody9", 0), (false, nick, 1), (false, "没人用的名字", 0) };
        foreach (var (user, name, ret) in checks)
        {
            (int Ret, string Name)? heard = null;
            hub.StartRoutine(user
                ? Regest.IEcheck_user_is_Exist(Reg_Type.REG_EMAIL, name, 1, (_, r, n, _, _, _) => heard = (r, n))
                : Regest.IEcheck_nick_is_Exist(Reg_Type.REG_EMAIL, name, 1, (_, r, n, _, _, _) => heard = (r, n)));
            game.WaitUntil(() => heard != null, 10, "the check of " + name);
            Assert.Equal((ret, name), heard!.Value);
        }

        // The generated account registers, and its name and password log in.
        (int Ret, string User, string Pwd)? made = null;
        hub.StartRoutine(Regest.IEAuto_Regest(hub, (_, r, u, p, _, _) => made = (r, u, p)));
        game.WaitUntil(() => made != null, 10, "the auto registration");
        Assert.Equal(0, made!.Value.Ret);
        var account = hall.Server.Store.FindByName(made.Value.User);
        Assert.NotNull(account);

        // The direct update renames the account and sets sex and head, signed as the service checks it.
        int? updated = null;
        hub.StartRoutine(Regest.IESetPlayerInfo(account!.Uid, "snowman7", 1, 2, 7, "", made.Value.Pwd, (_, r, _, _, _, _) => updated = r));
        game.WaitUntil(() => updated != null, 10, "the update");
        var after = hall.Server.Store.Get(account.Uid)!;
        Assert.Equal((0, "snowman7", 2, 7), (updated!.Value, after.Name, after.Sex, after.Head));
        hall.LogIn("snowman7", made.Value.Pwd);
    });
}
