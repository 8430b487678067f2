using System.Collections;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Session;

// A login server or game server that takes the connection and never answers the login: the attempt ends after a
// while, as a failed one, instead of leaving the wait box up for good.
public partial class MessageLogic
{
    /// <summary>The login result raised when the login server did not answer in time.</summary>
    public const int LoginNoReply = -4;

    public const string TextLoginNoReply = "服务器没有回应，登录超时，请稍后再试";

    /// <summary>Seconds that a login or a game login may wait for its reply.</summary>
    public static float LoginReplySeconds { get; set; } = 15f;

    private static int loginReplyWait;

    /// <summary>Starts the wait for the reply of a login just sent, which ends while the state is still the given one.</summary>
    private static void AwaitLoginReply(int state) => instance?.StartRoutine(LoginReplyDeadline(++loginReplyWait, state));

    private static IEnumerator LoginReplyDeadline(int wait, int state)
    {
        yield return Wait.Seconds(LoginReplySeconds);
        if (wait != loginReplyWait || m_LoginState != state)
        {
            yield break;
        }

        Log.Warning($"MessageLogic: no reply to the {(state == LoginRunning ? "login" : "game login")} within {LoginReplySeconds} s");
        CloseSocket();
        m_LoginState = LoginFailed;
        if (state == LoginRunning)
        {
            event_Login?.Invoke(LoginNoReply, Desk.Players[0], TextLoginNoReply);
        }
        else
        {
            event_LoginGame?.Invoke(LoginNoReply, Desk.Players[0]);
        }
    }
}
