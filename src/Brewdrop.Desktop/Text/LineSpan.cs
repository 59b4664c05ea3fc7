namespace Brewdrop.Desktop.Text;

/// <summary>One line a paragraph wraps into: a range of its clusters and its width in ems, trailing spaces left out.</summary>
internal readonly record struct LineSpan(int FirstUnit, int EndUnit, float Width);
