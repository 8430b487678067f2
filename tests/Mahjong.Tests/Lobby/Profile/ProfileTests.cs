/*
 * Checks the small rules behind the profile, its editors and the task list, each as a table of
 * inputs and expected results. The rules are called directly, with no frame, server or session, so
 * a failure points at the rule itself.
 */
using Mahjong.Client.Lobby.Profile;
using Mahjong.Client.Lobby.Tasks;
using Mahjong.Client.Session;

namespace Mahjong.Tests.Lobby.Profile;

public class ProfileTests
{
    /// <summary>
    /// Level 12 leaves 2 after division by five and so lights 3 stars; level 30 leaves 0 and still
    /// lights one.
    /// </summary>
    [Theory]
    [InlineData(12, 3)]
    [InlineData(4, 5)]
    [InlineData(30, 1)]
    [InlineData(0, 1)]
    public void Stars_are_the_level_mod_five_plus_one(int level, int stars) => Assert.Equal(stars, ProfileFigures.StarsLit(level));

    /// <summary>
    /// Three wins in four games give 0.75; without games the divisor would be zero, so that case
    /// needs its own answer.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 1, 0.75f)]
    [InlineData(0, 4, 0f)]
    public void The_win_rate_is_zero_without_games(long wins, long losses, float rate) =>
        Assert.Equal(rate, ProfileFigures.WinRate(wins, losses));

    /// <summary>
    /// The lengths 5 and 21 lie just outside the accepted range, 6 and 20 on its ends.
    /// </summary>
    [Theory]
    [InlineData("12345", false)]
    [InlineData("123456", true)]
    [InlineData("12345678901234567890", true)]
    [InlineData("123456789012345678901", false)]
    public void A_password_has_6_to_20_characters(string pwd, bool ok) => Assert.Equal(ok, UIFrmEditPWD.Acceptable(pwd));

    [Theory]
    [InlineData("冰城见\0垃圾", "冰城见")]
    [InlineData("\0", "")]
    [InlineData("plain", "plain")]
    public void The_signature_editor_starts_from_the_signature_cut_at_its_first_nul(string stored, string shown) =>
        Assert.Equal(shown, UIFrmEditSignTxt.Current(new Player { autograph = stored }));

    /// <summary>
    /// A state outside 0 to 2, such as 7, offers nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(2, false, false, true)]
    [InlineData(7, false, false, false)]
    public void A_task_row_offers_what_its_state_allows(int state, bool doTask, bool prize, bool finished) =>
        Assert.Equal(new TaskRow(doTask, prize, finished), TaskRow.ForState(state));

    /// <summary>
    /// The task numbers differ from the edit numbers, and 0 means that the edit completes no task.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(1, 3)]
    [InlineData(6, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 0)]
    public void Only_nick_head_and_user_name_edits_complete_a_task(int edit, int task) =>
        Assert.Equal(task, Mahjong.Client.UI.UIManage.TaskOfEdit(edit));
}
