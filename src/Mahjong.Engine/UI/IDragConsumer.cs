namespace Mahjong.Engine.UI;

/// <summary>Marks a component whose node keeps its drags, so they do not also scroll a scroll view above it.</summary>
public interface IDragConsumer;
