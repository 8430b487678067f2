namespace Mahjong.Client.Platform;

/// <summary>A voice-message notice of the desk: who sent it, from which seat, and whether it plays by itself.</summary>
public class ChatSoundInfo
{
    public int uid;
    /// <summary>Seat of the sender.</summary>
    public int site;
    public int autoplay;
    public string nick = "";
}
