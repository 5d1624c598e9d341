namespace SoundGen.Synthesis;

/// <summary>A tiny deterministic noise source (xorshift32), so every seed renders the same samples everywhere.</summary>
public sealed class SeededNoise
{
    private uint _state;

    public SeededNoise(int seed)
    {
        _state = (uint)seed ^ 0x9E3779B9u;
        if (_state == 0)
            _state = 1;
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 8388608f - 1f;
    }
}
