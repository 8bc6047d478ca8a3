/*
 * Names the edge an Image's partial fill grows from, left by default.
 */
namespace Groundwork.Platform.Ui;

public enum FillDirection
{
    LeftToRight,
    BottomToTop,
}
