/*
 * Reads its state once, on construction, and afterwards works from memory. A setter that really
 * changes its flag stores the whole int first and then raises that flag's event, so handlers find
 * the new state already in place.
 */
namespace NuvoKIDS;

/// <summary>A setting indicator: an int of two flags kept in saved data under "NuvoIndicator_" + the type's name.</summary>
public sealed class IndicatorController
{
    public const int DEFAULT_STATE = 3;
    public const int FLAG_ENABLED = 1;
    public const int FLAG_VALUE = 2;

    private readonly string _key;

    public IndicatorController(IndicatorType type)
    {
        _key = "NuvoIndicator_" + type;
        state = SavedData.GetInt(_key, DEFAULT_STATE);
    }

    public int state;

    public event Action<bool>? OnEnabledChanged;

    public event Action<bool>? OnValueChanged;

    public bool Enabled
    {
        get => (state & FLAG_ENABLED) != 0;
        set
        {
            if (Set(FLAG_ENABLED, value))
                OnEnabledChanged?.Invoke(value);
        }
    }

    public bool Value
    {
        get => (state & FLAG_VALUE) != 0;
        set
        {
            if (Set(FLAG_VALUE, value))
                OnValueChanged?.Invoke(value);
        }
    }

    private bool Set(int flag, bool on)
    {
        // An unchanged flag is neither written nor announced.
        if (((state & flag) != 0) == on)
            return false;
        // Only the given bit changes: from the default 3, clearing FLAG_ENABLED gives 2 and leaves
        // FLAG_VALUE set.
        state = on ? state | flag : state & ~flag;
        SavedData.SetInt(_key, state);
        return true;
    }
}
