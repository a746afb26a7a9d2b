namespace Sizzle.Platform.Ui;

/// <summary>Which end of a scrollbar's track is value 0.</summary>
public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
