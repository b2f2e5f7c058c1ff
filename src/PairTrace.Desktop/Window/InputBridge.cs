using System.Numerics;
using PairTrace.Engine.Input;
using Raylib_cs;

namespace PairTrace.Desktop.Window;

/// <summary>Reads Raylib's mouse, keyboard and gamepad once a frame and queues them, in canvas units, into the engine's input.</summary>
internal sealed class InputBridge(InputState input)
{
    private readonly PadBridge _pad = new(input);
    private Vector2 _lastMouse = new(float.NaN, float.NaN);

    public void Poll(in Letterbox letterbox)
    {
        var mouse = Raylib.GetMousePosition();
        var canvas = letterbox.WindowToCanvas(mouse);
        if (mouse != _lastMouse)
        {
            _lastMouse = mouse;
            input.MovePointer(canvas);
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.PressPointer(canvas);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            input.ReleasePointer(canvas);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.Scroll(wheel);

        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Length; i++)
        {
            if (Raylib.IsKeyPressed(pairs[i].Raylib))
                input.PressKey(pairs[i].Engine);
            else if (Raylib.IsKeyReleased(pairs[i].Raylib))
                input.ReleaseKey(pairs[i].Engine);
        }

        _pad.Poll();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000)
            {
                input.TypeCharacter((char)c);
            }
            else
            {
                // Characters outside the basic plane arrive as one code point and go to the engine as a surrogate pair.
                var offset = c - 0x10000;
                input.TypeCharacter((char)(0xD800 + (offset >> 10)));
                input.TypeCharacter((char)(0xDC00 + (offset & 0x3FF)));
            }
        }
    }
}
