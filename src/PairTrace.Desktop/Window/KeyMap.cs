/*
 * Builds one flat table of key pairs when the type is initialised, for keyboard code to walk. Rows
 * are unique by Raylib key but not by engine key, since Enter and the digits each have a main and
 * a keypad source.
 */
using PairTrace.Engine.Input;
using Raylib_cs;

namespace PairTrace.Desktop.Window;

/// <summary>Which Raylib key reports which engine key; Escape is the back key.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey Raylib, Key Engine)[] Pairs = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Back),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End),
            (KeyboardKey.F1, Key.F1),
            (KeyboardKey.F2, Key.F2),
            (KeyboardKey.F3, Key.F3),
            (KeyboardKey.F4, Key.F4),
            (KeyboardKey.F5, Key.F5),
            (KeyboardKey.F11, Key.F11),
        };
        // Adding i relies on the letters being consecutive in both enums: i = 2 must land on C in
        // each.
        for (var i = 0; i < 26; i++)
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
        {
            // Digits need the same consecutive order; i = 7 adds two rows, top-row 7 and keypad 7,
            // both giving Digit7.
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            pairs.Add((KeyboardKey.Kp0 + i, Key.Digit0 + i));
        }

        return [.. pairs];
    }
}
