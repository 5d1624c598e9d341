using System.Numerics;
using Engine.Drawing.Fonts;
using Engine.Mathematics;

namespace Corvani.UI;

// Layout: lines, breaking at spaces, shrink-to-fit, pen positions and anchoring.
public sealed partial class Text
{
    // Bounds the breaking pass: each restart shrinks the text, and labels are a few lines long.
    private const int MaxLineBreakRestarts = 64;

    private readonly List<TextInfo> _line = [];
    private readonly List<List<TextInfo>> _lines = [];
    private readonly List<int> _lineBreaks = [];
    private readonly List<int> _breaks = [];
    private readonly List<float> _widths = [];
    private int _lineCount;

    /// <summary>The shrink factor, 0..1, applied to every character by the last layout.</summary>
    public float FactorSize { get; set; } = 1f;

    /// <summary>Number of lines of the last layout.</summary>
    internal int LineCount => _lineCount;

    /// <summary>For each line, the index of its last character.</summary>
    internal IReadOnlyList<int> LineBreakIndexes => _lineBreaks;

    /// <summary>The width of the widest line.</summary>
    public float MaxWidthLine
    {
        get
        {
            float best = 0f, sum = 0f;
            var n = _hyphenedText.Length;
            for (var i = 0; i < n; i++)
            {
                if (_hyphenedText[i] == '\n')
                {
                    best = Math.Max(best, sum);
                    sum = 0f;
                }
                else
                {
                    var record = _info[i];
                    sum += record.Advance(_characterSpacing, record.CharacterInfo.Size, i == n - 1);
                }
            }

            return Math.Max(best, sum);
        }
    }

    /// <summary>The highest point of the first line above its baseline.</summary>
    public float MaxTop
    {
        get
        {
            if (_lineCount == 0)
            {
                return 0f;
            }

            var top = float.MinValue;
            foreach (var record in _lines[0])
            {
                top = Math.Max(top, record.QuadData is { } quad
                    ? (quad.Size.Y + quad.Offset.Y + quad.AdditionalOffset.Y) * _scale * FactorSize
                    : _scale * FactorSize / _quality * record.CharacterInfo.MaxY);
            }

            return top;
        }
    }

    /// <summary>The lowest point of the last line below its baseline.</summary>
    public float MinBottom
    {
        get
        {
            if (_lineCount == 0)
            {
                return 0f;
            }

            var bottom = float.MaxValue;
            foreach (var record in _lines[_lineCount - 1])
            {
                bottom = Math.Min(bottom, record.QuadData is { } quad
                    ? (quad.Offset.Y + quad.AdditionalOffset.Y) * _scale * FactorSize
                    : _scale * FactorSize / _quality * record.CharacterInfo.MinY);
            }

            return bottom;
        }
    }

    /// <summary>The centre of the text block relative to the text's origin, by anchor.</summary>
    public Vector3 TextOffset
    {
        get
        {
            var w = MaxWidthLine;
            var h = GetTextHeight(_lineCount, FactorSize);
            var left = (w - _boundary.X) / 2f;
            var right = (_boundary.X - w) / 2f;
            var top = (_boundary.Y - h) / 2f;
            var bottom = (h - _boundary.Y) / 2f;
            return _textAnchor switch
            {
                TextAnchor.UpperLeft => new Vector3(left, top, 0f),
                TextAnchor.UpperCenter => new Vector3(0f, top, 0f),
                TextAnchor.UpperRight => new Vector3(right, top, 0f),
                TextAnchor.MiddleLeft => new Vector3(left, 0f, 0f),
                TextAnchor.MiddleCenter => Vector3.Zero,
                TextAnchor.MiddleRight => new Vector3(right, 0f, 0f),
                TextAnchor.LowerLeft => new Vector3(left, bottom, 0f),
                TextAnchor.LowerCenter => new Vector3(0f, bottom, 0f),
                TextAnchor.LowerRight => new Vector3(right, bottom, 0f),
                _ => Vector3.Zero,
            };
        }
    }

    /// <summary>Width of the widest line and height of the block.</summary>
    public Vector2 TextSize => new(MaxWidthLine, GetTextHeight(_lineCount, FactorSize));

    /// <summary>The caret position after the last character.</summary>
    public Vector3 GetTextEndPosition
    {
        get
        {
            var t = TextOffset;
            var ascentShare = _font is { FontSize: > 0 } font ? (float)font.Ascent / font.FontSize : 0f;
            var x = t.X + (MaxWidthLine / 2f);
            var y = t.Y + (GetTextHeight(_lineCount, FactorSize) / 2f) - (FactorSize * _scale * ascentShare / 2f);
            if (_lineCount == 0 || _lines[_lineCount - 1].Count == 0)
            {
                return new Vector3(x, y, t.Z);
            }

            var last = _lines[_lineCount - 1][^1];
            return new Vector3(x + last.TopRightVert.X, y + last.Position.Y, t.Z + last.Position.Z);
        }
    }

    /// <summary>Height of a block of <paramref name="lines"/> lines at the shrink factor <paramref name="factor"/>.</summary>
    public float GetTextHeight(int lines, float factor) =>
        MaxTop - MinBottom + (_lineSpacing * (lines - 1) * _scale * factor);

    /// <summary>Lays the records out: lines, sprite centring, breaking, shrink factor, positions, alignment.</summary>
    public void RebuildTextInfo()
    {
        UpdateLines();
        if (_richText || _allowEmoji)
        {
            SetQuadToCenterOfLine();
        }

        if (_lineBreaking)
        {
            LineBreaks();
        }

        HorizontalScale();
        VerticalScale();
        RedefinePositionCharacters();
        ApplyOffsetDataToTextInfo();
    }

    /// <summary>Groups the records into lines; a line break is the last record of the line it ends.</summary>
    public void UpdateLines()
    {
        _line.Clear();
        _lineCount = 0;
        for (var i = 0; i < _hyphenedText.Length; i++)
        {
            _line.Add(_info[i]);
            if (_hyphenedText[i] == '\n')
            {
                AddLine();
            }
        }

        if (_line.Count > 0)
        {
            AddLine();
        }
    }

    /// <summary>The vertical middle of a line's glyphs.</summary>
    public float GetCenterOfTheLine(int line)
    {
        float top = 0f, bottom = 0f;
        foreach (var record in _lines[line])
        {
            if (record.QuadData is null)
            {
                var u = record.Size * FactorSize / _quality;
                top = Math.Max(top, u * record.CharacterInfo.MaxY);
                bottom = Math.Min(bottom, u * record.CharacterInfo.MinY);
            }
        }

        return (top + bottom) / 2f;
    }

    /// <summary>Centres sprites marked for it on their line; a line of one record stops the pass.</summary>
    public void SetQuadToCenterOfLine()
    {
        for (var line = 0; line < _lineCount; line++)
        {
            var records = _lines[line];
            if (records.Count == 1)
            {
                return;
            }

            foreach (var record in records)
            {
                if (record.QuadData is { Center: true } quad)
                {
                    // A sprite shrunk to (almost) nothing has no height to centre: its offset would not be finite.
                    var offset = (GetCenterOfTheLine(line) / (record.Size * FactorSize)) - (quad.Size.Y / 2f);
                    if (float.IsFinite(offset))
                    {
                        quad.Offset.Y = offset;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Breaks lines at spaces to fit the boundary width, shrinking the text and starting again while it is too
    /// tall. A break is only looked for inside the current line, and the restarts are bounded.
    /// </summary>
    public void LineBreaks()
    {
        var boxWidth = Math.Max(_boundary.X, MinScale);
        var boxHeight = Math.Max(_boundary.Y, MinScale);
        FactorSize = 1f;
        _breaks.Clear();
        _widths.Clear();
        int lineCount = 1, i = 0, lineStart = 0, restarts = 0;
        float height = 0f, sum = 0f;
        var n = _hyphenedText.Length;
        while (i < n)
        {
            if (height > boxHeight && restarts < MaxLineBreakRestarts)
            {
                restarts++;
                var w = _widths.Count == 0 ? MaxWidthLine : Max(_widths) / FactorSize;
                var f = w > 0f ? MathX.Clamp(boxWidth / w, 0f, 1f) : 1f;
                FactorSize = f;
                FactorSize = f * MathX.Clamp(boxHeight / GetTextHeight(lineCount, f), 0f, 1f);
                _breaks.Clear();
                _widths.Clear();
                lineCount = 1;
                height = 0f;
                sum = 0f;
                i = 0;
                lineStart = 0;
                continue;
            }

            if (_hyphenedText[i] == '\n')
            {
                lineCount++;
                height = GetTextHeight(lineCount, FactorSize);
                _widths.Add(sum);
                sum = 0f;
                lineStart = i + 1;
            }
            else
            {
                sum += _info[i].Advance(_characterSpacing, _quality, false) * FactorSize;
            }

            if (sum > boxWidth && i >= 1)
            {
                var p = LastSpace(Math.Max(lineStart + 1, 1), i);
                if (p >= 0)
                {
                    _breaks.Add(p);
                    lineCount++;
                    height = GetTextHeight(lineCount, FactorSize);
                    _widths.Add(sum);
                    sum = 0f;
                    i = p;
                    lineStart = p + 1;
                }
            }

            i++;
        }

        foreach (var p in _breaks)
        {
            var size = GetFontSize(_info[p]);
            _font?.RequestCharacter('\n', size, FontStyle.Normal);
            CharacterInfo lineBreak = default;
            _font?.GetCharacterInfo('\n', out lineBreak, size, FontStyle.Normal);
            _hyphenedText = string.Concat(_hyphenedText.AsSpan(0, p), "\n", _hyphenedText.AsSpan(p + 1));
            var removed = _info[p];
            _info.RemoveAt(p);
            var next = p < _info.Count ? _info[p] : removed;
            _info.Insert(p, new TextInfo(next, lineBreak));
        }

        UpdateLines();
    }

    /// <summary>Shrinks the text so the widest line fits the boundary width.</summary>
    public void HorizontalScale()
    {
        var w = MaxWidthLine;
        FactorSize = w > 0f ? MathX.Clamp(_boundary.X / w, 0f, 1f) : 1f;
    }

    /// <summary>Shrinks the text further so the block fits the boundary height.</summary>
    public void VerticalScale()
    {
        if (_lineCount == 0 || _lines[0].Count == 0)
        {
            return;
        }

        var h = GetTextHeight(_lineCount, FactorSize);
        if (h > 0f)
        {
            FactorSize *= MathX.Clamp(_boundary.Y / h, 0f, 1f);
        }
    }

    /// <summary>Horizontal then vertical shrink factor.</summary>
    public void SetScaleText()
    {
        HorizontalScale();
        VerticalScale();
    }

    /// <summary>Bakes the shrink factor into every record and gives each its pen position.</summary>
    public void RedefinePositionCharacters()
    {
        _lineBreaks.Clear();
        var pen = Vector3.Zero;
        var n = _hyphenedText.Length;
        for (var i = 0; i < n; i++)
        {
            var record = _info[i];
            record.Size = FactorSize * record.Size;
            var fs = GetFontSize(record);
            record.Position = pen;
            if (_hyphenedText[i] == '\n')
            {
                AddLineBreak(i == 0 ? 0 : i - 1);
                pen = new Vector3(0f, pen.Y - (_lineSpacing * _scale * FactorSize), 0f);
            }
            else if (i == n - 1)
            {
                AddLineBreak(i);
            }
            else
            {
                pen.X += record.Advance(_characterSpacing, fs, false);
            }
        }
    }

    /// <summary>Aligns the lines by anchor and puts the right edge of the widest line at x = 0.</summary>
    public void ApplyOffsetDataToTextInfo()
    {
        if (_lineBreaks.Count == 0)
        {
            return;
        }

        var right = float.MinValue;
        foreach (var e in _lineBreaks)
        {
            right = Math.Max(right, _info[e].TopRightVert.X);
        }

        var start = 0;
        foreach (var e in _lineBreaks)
        {
            var r = _info[e].TopRightVert.X;
            var shift = _textAnchor switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (right - r) / 2f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => right - r,
                _ => 0f,
            };
            for (var j = start; j <= e; j++)
            {
                _info[j].Position.X += shift;
            }

            start = e + 1;
        }

        foreach (var record in _info)
        {
            record.Position.X -= right;
        }
    }

    private void AddLine()
    {
        if (_lineCount < _lines.Count)
        {
            _lines[_lineCount].Clear();
            _lines[_lineCount].AddRange(_line);
        }
        else
        {
            _lines.Add([.. _line]);
        }

        _lineCount++;
        _line.Clear();
    }

    private void AddLineBreak(int index)
    {
        if (!_lineBreaks.Contains(index))
        {
            _lineBreaks.Add(index);
        }
    }

    // The nearest space at or before i, not before first; -1 when there is none.
    private int LastSpace(int first, int i)
    {
        for (var p = i; p >= first; p--)
        {
            if (_hyphenedText[p] == ' ')
            {
                return p;
            }
        }

        return -1;
    }

    private static float Max(List<float> values)
    {
        var max = float.MinValue;
        foreach (var v in values)
        {
            max = Math.Max(max, v);
        }

        return max;
    }
}
