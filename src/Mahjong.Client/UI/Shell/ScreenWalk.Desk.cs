/*
 * Runs the host and guest scripts that bring two running games to one private desk. The desk
 * number passes through desk.txt: Host creates a desk, waits for its number and writes it, while
 * Guest waits for the file before it types the digits. Each then waits for the desk to count two
 * players before its last picture.
 */
using System.Collections;
using System.Globalization;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;

namespace Mahjong.Client.UI;

/// <summary>
/// Two windows at one private desk (MAHJONG_SCREEN_WALK_ROLE host or guest, both walks sharing the parent folder):
/// the host creates a desk and writes its number to "desk.txt" there; the guest types that number and joins.
/// </summary>
public sealed partial class ScreenWalk
{
    public const string RoleVariable = "MAHJONG_SCREEN_WALK_ROLE";

    /// <summary>
    /// A folder that is a file system root has no parent, so the file then goes into the folder
    /// itself.
    /// </summary>
    private string DeskFile => Path.Combine(Path.GetDirectoryName(folder) ?? folder, "desk.txt");

    private IEnumerable Host()
    {
        foreach (object s in CloseAll()) yield return s;
        foreach (object s in Tap("UIFrmRoom", "btnChartered")) yield return s;
        foreach (object s in Tap("UIFrmCharteredRoom", "group0/btnCreate")) yield return s;
        foreach (object s in Until(() => Desk.DeskPwd > 0 && Active("uiGameMain"), 30)) yield return s;
        // Written after the wait for the desk, since the guest goes on as soon as the file exists.
        File.WriteAllText(DeskFile, Desk.DeskPwd.ToString(CultureInfo.InvariantCulture));
        foreach (object s in Shot("host-desk-" + Desk.DeskPwd.ToString(CultureInfo.InvariantCulture))) yield return s;
        foreach (object s in Until(() => Desk.currDeskPlayerNum >= 2, 60)) yield return s;
        foreach (object s in Shot("host-guest-seated")) yield return s;
    }

    private IEnumerable Guest()
    {
        foreach (object s in Until(() => File.Exists(DeskFile), 120)) yield return s;
        // Each character becomes a key name, so surrounding white space is trimmed: 305 taps btn3,
        // btn0, btn5. With no file after the wait the number is empty and no digit is tapped.
        string number = File.Exists(DeskFile) ? File.ReadAllText(DeskFile).Trim() : string.Empty;
        foreach (object s in CloseAll()) yield return s;
        foreach (object s in Tap("UIFrmRoom", "btnChartered")) yield return s;
        foreach (object s in Tap("UIFrmCharteredRoom", "btnFind")) yield return s;
        foreach (char digit in number)
        {
            foreach (object s in Tap("UIFrmInputNum", "btn" + digit)) yield return s;
        }

        foreach (object s in Shot("guest-number-typed")) yield return s;
        foreach (object s in Tap("UIFrmInputNum", "btnOk")) yield return s;
        foreach (object s in Shot("guest-desk-found")) yield return s;
        foreach (object s in Tap("UIFrmFindDesk", "btnEnter")) yield return s;
        foreach (object s in Until(() => Active("uiGameMain") && Desk.currDeskPlayerNum >= 2, 30)) yield return s;
        foreach (object s in Shot("guest-joined")) yield return s;
    }
}
