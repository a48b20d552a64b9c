namespace Tavik;

public enum LineType
{
    Straight = 0,
    Smooth = 1,
}
