using System.Globalization;
using Engine.Core.Objects;
using Label = Corvani.UI.Text;

namespace Demos;

/// <summary>Writes the whole seconds of game time into the text on its object, once a second.</summary>
internal sealed class SecondsLabel : Component
{
    private Label? _text;
    private int _shown = -1;

    public string Format { get; set; } = "{0}";

    protected override void OnStart() => _text = GetComponent<Label>();

    protected override void OnUpdate()
    {
        var seconds = (int)Runtime.Time.GameTime;
        if (seconds == _shown || _text is null)
        {
            return;
        }

        _shown = seconds;
        _text.Value = string.Format(CultureInfo.InvariantCulture, Format, seconds);
    }
}
