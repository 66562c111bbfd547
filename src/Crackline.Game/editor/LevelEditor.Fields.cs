using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Crackline.Game.Data;

namespace Crackline.Game.Editor;

/// <summary>The property panel's fields: clicked, dragged by steps, or typed.</summary>
public sealed partial class LevelEditor
{
    /// <summary>A click on a field: a flag flips, a choice moves to the next, a number or text starts typing.</summary>
    public void Click(PartField field)
    {
        switch (field.Type)
        {
            case FieldType.Flag:
                bool on = LevelDocument.Show(PanelNode, field) == "yes";
                SetValue(field, JsonValue.Create(!on));
                break;
            case FieldType.Choice:
                string now = LevelDocument.Show(PanelNode, field);
                var choices = field.Choices!;
                SetValue(field, JsonValue.Create(choices[(Array.IndexOf(choices, now) + 1) % choices.Length]));
                break;
            default:
                Typing = (field, "");
                break;
        }
    }

    /// <summary>A number dragged by whole steps of its field.</summary>
    public bool DragField(PartField field, int steps) =>
        field.Type == FieldType.Number && steps != 0 && SetValue(field, JsonValue.Create(Rounding.Round(LevelDocument.Number(PanelNode, field) + steps * field.Step)));

    public void Type(char c)
    {
        if (Typing is { } t) Typing = (t.field, t.text + c);
    }

    public void Backspace()
    {
        if (Typing is { text.Length: > 0 } t) Typing = (t.field, t.text[..^1]);
    }

    public void CancelTyping() => Typing = null;

    /// <summary>Ends typing: the text becomes the field's value, or is refused with the reason.</summary>
    public bool CommitTyping()
    {
        if (Typing is not { } t) return false;
        Typing = null;
        return SetField(t.field, t.text);
    }

    public bool SetField(PartField field, string text)
    {
        // An empty entry takes an optional field out (the level's own timer, an egg's armour); the validator says if it may not go.
        if (text.Length == 0) return Apply("clear " + field.Name, _ => PanelNode.Remove(field.Name));
        if (field.Type == FieldType.Text) return SetValue(field, JsonValue.Create(text));
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
        {
            Status = $"{Path(field)}: '{text}' is not a number";
            return false;
        }
        return SetValue(field, JsonValue.Create(Rounding.Round(v)));
    }

    private string Path(PartField field) => Selected is { } p ? $"{Document.FileName}: {p.Path}.{field.Name}" : $"{Document.FileName}: {field.Name}";

    private bool SetValue(PartField field, JsonNode value) =>
        Apply("set " + field.Name, _ =>
        {
            var node = PanelNode;
            if (Selected is { } p && field.Name is "x" or "y")
            {
                var g = PartGeometry.Of(p.Kind, node);
                float to = value.GetValue<float>();
                MoveBy(p, field.Name == "x" ? new Vector2(to - g.Center.X, 0) : new Vector2(0, to - g.Center.Y));
                // a value off the board is the validator's to refuse, not the clamp's to hide
                node[field.Name] = to;
                return;
            }
            node[field.Name] = value;
        });
}
