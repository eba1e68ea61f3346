/*
 * Tells the compiler which lines are text, and so possibly savable.
 */
namespace BrineWold.Tools.Story;

public enum RowKind
{
    Text,
    Choice,
    Game,
    Silent,
}
