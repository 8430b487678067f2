namespace Mahjong.Engine.UI;

/// <summary>A picture drawn over the rectangle; the UV rectangle picks the part of it to show (0 to 1, y up).</summary>
public sealed class UITexture : Widget
{
    private Picture? picture;
    private string? picturePath;

    public Picture? Picture
    {
        get => picture;
        set { picture = value; MarkChanged(); }
    }

    /// <summary>Part of the picture: x, y of the bottom-left corner, width, height, as fractions of the picture.</summary>
    public UIRect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Loads a built-in picture by resource path.</summary>
    public string? PicturePath
    {
        get => picturePath;
        set
        {
            picturePath = value;
            Picture = value is null ? null : Picture.Load(value);
        }
    }
}
