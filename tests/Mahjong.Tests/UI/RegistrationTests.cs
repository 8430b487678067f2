/*
 * Registers an account by tapping through the real frames against a local server, then waits for
 * the game login that follows by itself. StandInHall supplies the server and the scene; Fill
 * enters the form and sends it.
 */
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.UI;

public sealed class RegistrationTests
{
    [Fact]
    public void A_password_as_long_as_the_form_allows_logs_in_after_the_registration() => Game.Run(static game =>
    {
        using var hall = new StandInHall(game);
        game.WaitUntilShown<UIFrmLoginSel>(30);
        // Needed once the login choice is up, since the start-up check reloads the addresses and
        // would undo the scenario's ports.
        hall.PointAtStandIns();
        game.Tap<UIFrmLoginSel>("btnAccount");
        game.Tap<UIFrmLoginAccount>("btnReg");
        game.WaitUntilShown<UIFrmLoginReg>(5);

        // The inputs take up to 32 characters, as long as a digest: the login that follows must be accepted.
        Fill(game, "zhangsan", "abcdefghij0123456789ABCDEFGHIJ_x");
        game.WaitUntil(() => MessageLogic.m_LoginState == MessageLogic.LoginInGame, 30, "the login after the registration");
        Assert.NotNull(hall.Server.Store.FindByName("zhangsan"));
    });

    private static void Fill(GameDriver game, string user, string password)
    {
        foreach (var (field, text) in new[] { ("txtUser", user), ("txtPwd", password), ("txtPwd2", password) })
        {
            // The field is emptied first, then tapped, because typed text goes to the input that
            // has the focus.
            var input = GameDriver.Find<UIFrmLoginReg>()!.Node.FindInSubtree(field)!.GetComponent<Mahjong.Engine.UI.TextInput>()!;
            input.Value = "";
            game.Tap<UIFrmLoginReg>(field);
            game.Type(text);
        }
        game.Tap<UIFrmLoginReg>("btnReg");
    }
}
