using Corvani.UI.Input;

namespace Corvani.UI.Controls;

/// <summary>An element holding one boolean that every click flips; <see cref="Changed"/> comes on every set.</summary>
public class CheckBox : Element, IClickable
{
    private bool _value;

    public event Action<bool>? Changed;

    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            Changed?.Invoke(value);
        }
    }

    public void OnClick() => Value = !Value;
}
