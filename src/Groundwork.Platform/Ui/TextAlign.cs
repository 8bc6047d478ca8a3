/*
 * Places a Text's content within its rectangle; Centre is the enum's zero value.
 */
namespace Groundwork.Platform.Ui;

public enum TextAlign
{
    Centre,
    Left,
    Right,
}
