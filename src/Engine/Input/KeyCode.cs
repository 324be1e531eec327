/*
 * Lists the keys that InputFrame reports and Input queries.
 */
namespace Kurunoki.Engine.Input;

public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    Backspace,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    F1,
    F2,
    F3,
    F12,
}
