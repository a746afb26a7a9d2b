namespace Sizzle.Desktop.Rendering;

/// <summary>A code point's glyph: which loaded font has it, and its index there.</summary>
internal readonly record struct GlyphRef(int Font, int Index);
