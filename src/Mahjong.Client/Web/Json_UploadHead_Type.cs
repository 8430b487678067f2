namespace Mahjong.Client.Web;

/// <summary>The head-upload answer: result, message and the stored picture's name.</summary>
public class Json_UploadHead_Type
{
    public string? result;
    public string? msg;
    public string? picName;

    /// <summary>The result as a 32-bit integer; a non-numeric one throws.</summary>
    public int regInt => WebJson.Int(result);
}

/// <summary>The file-upload answer: result, message and the stored file's name.</summary>
public class Json_UploadFile_Type
{
    public int ret;
    public string? msg;
    public string? name;

    public int regInt => ret;
}

/// <summary>A camera picture source: device name and the live picture; nothing reads or writes it.</summary>
public class UploadPic
{
    public string deviceName = "";
    public Mahjong.Engine.UI.Picture? tex;
}
