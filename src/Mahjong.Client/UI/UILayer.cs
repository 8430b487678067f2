namespace Mahjong.Client.UI;

/// <summary>Frame layers. Showing a frame hides the other frames of its layer, except in <see cref="None"/>.</summary>
public enum UILayer
{
    None = 0,
    BackGround = 1,
    Game = 2,
    Oper = 3,
    MsgBox = 4,
    OptTop = 5,
}
