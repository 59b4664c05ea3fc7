namespace Brewdrop.Desktop.Text;

/// <summary>A stretch of a text in one script, shaped with that script's font.</summary>
/// <param name="Start">Index of its first character in the text.</param>
/// <param name="Length">Number of characters.</param>
/// <param name="Script">Its script.</param>
internal readonly record struct ScriptRun(int Start, int Length, TextScript Script);
