namespace Mahjong.Engine.Scene3D;

public enum CameraProjection { Perspective, Orthographic }

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear { Color, DepthOnly, Nothing }
