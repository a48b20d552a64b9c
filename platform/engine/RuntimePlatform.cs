/*
 * Tells kinds of host platform apart; an unset value reads as Desktop, the zero member.
 */
namespace Ostrel.Engine;

public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
    WebGL,
}
