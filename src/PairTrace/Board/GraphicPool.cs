using System.Numerics;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Board;

/// <summary>
/// Copies of one short-lived picture (a segment or a star of the drawn path) that are put away when they have played
/// and shown again later, instead of being destroyed and made anew on every removal.
/// </summary>
/// <remarks>
/// A copy taken again looks as a fresh one would: its colour, scale, rotation and size are those the template gave it,
/// and it is drawn above everything else in its parent. Each copy's put-back action is made once, with the copy.
/// </remarks>
public sealed class GraphicPool<T>(Template<T> template, SceneObject parent)
    where T : Graphic
{
    private readonly Stack<T> _free = new();
    private readonly Dictionary<T, Action> _putBack = [];
    private Color _color;
    private Vector2 _scale;
    private float _rotation;
    private Vector2 _size;

    /// <summary>The number of copies made so far; it stops growing once the pool holds enough.</summary>
    public int Created => _putBack.Count;

    /// <summary>A copy, shown and reset, and the action that puts it away again (hand it to the copy's last tween).</summary>
    public T Take(out Action putBack)
    {
        while (_free.Count > 0)
        {
            var item = _free.Pop();
            if (!SceneObject.Exists(item.Object))
                continue;
            item.Color = _color;
            item.Rect.LocalScale = _scale;
            item.Rect.LocalRotation = _rotation;
            item.Rect.SizeDelta = _size;
            item.Object.SetAsLastSibling();
            item.Object.SetActive(true);
            putBack = _putBack[item];
            return item;
        }

        (var made, putBack) = Create();
        return made;
    }

    /// <summary>Puts the copies now shown above everything else in their parent again, in the order they already have.</summary>
    public void RaiseShown()
    {
        var index = 0;
        for (var left = parent.Children.Count; left > 0; left--)
        {
            var child = parent.Children[index];
            if (child.ActiveSelf && child.GetComponent<T>() is { } item && _putBack.ContainsKey(item))
                child.SetAsLastSibling();
            else
                index++;
        }
    }

    /// <summary>Makes copies, put away at once, until the pool has made <paramref name="count"/>.</summary>
    public void Prepare(int count)
    {
        while (Created < count)
            Create().PutBack();
    }

    private (T Item, Action PutBack) Create()
    {
        var created = template.Instantiate(parent);
        if (_putBack.Count == 0)
        {
            _color = created.Color;
            _scale = created.Rect.LocalScale;
            _rotation = created.Rect.LocalRotation;
            _size = created.Rect.SizeDelta;
        }

        var putBack = () => PutBack(created);
        _putBack[created] = putBack;
        return (created, putBack);
    }

    private void PutBack(T item)
    {
        item.Object.SetActive(false);
        _free.Push(item);
    }
}
