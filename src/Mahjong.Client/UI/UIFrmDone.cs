namespace Mahjong.Client.UI;

/// <summary>A frame was shown or hidden ("frame done").</summary>
public delegate void UIFrmDone();
