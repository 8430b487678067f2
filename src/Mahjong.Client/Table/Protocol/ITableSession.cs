using Mahjong.Client.Net;

namespace Mahjong.Client.Table.Protocol;

/// <summary>What the table protocol needs of the session: seats, the connection and the end of a hand.</summary>
public interface ITableSession
{
    /// <summary>Local seat index of the occupied seat with that server seat id, 255 when there is none.</summary>
    byte GetPlayerIndexBySiteId(byte siteid);

    /// <summary>The local player's server seat id.</summary>
    byte GetMySiteID();

    /// <summary>Nick of the player at a local seat index.</summary>
    string GetNick(int playerIndex);

    /// <summary>Starts an outgoing message with the current user id and token.</summary>
    void InitMessageHead(MessageData msg, int cmd, int scmd);

    /// <summary>Sends on the current connection: 0, or -1 when there is none.</summary>
    int SendMessage(MessageData msg);

    /// <summary>The session's end-of-game step: 1 when it has already left the desk and the room, else 0.</summary>
    int OnGameOver();

    /// <summary>Shows the between-hands panel in a mode (2: game over).</summary>
    void ShowGameOper(int mode);

    /// <summary>The table's texts, for the names of wins.</summary>
    ITableTexts Texts { get; }
}
