/*
 * Pins the text that ValueConvertor.FormatValue gives for a number: the bounds of each suffix, the
 * rounding, and the decimal separator taken from the current culture. Each test sets that culture
 * itself and restores it afterwards.
 */
using System.Globalization;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

public sealed class ValueConvertorTests
{
    /// <summary>
    /// The suffix comes from the unrounded value: 999999 is still in the K range, so 999.999 rounds
    /// to 1000.0K, not 1.0M. Values from 1e15 up and negative ones get no suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(999.5, "1000")]
    [InlineData(1000, "1.0K")]
    [InlineData(999999, "1000.0K")]
    [InlineData(1250000, "1.3M")]
    [InlineData(1e9, "1.0B")]
    [InlineData(2.45e12, "2.5T")]
    [InlineData(1e15, "1000000000000000")]
    [InlineData(-1500, "-1500")]
    [InlineData(-2.5, "-3")]
    public void Values_take_the_short_form_of_their_range_chosen_before_rounding(double value, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, ValueConvertor.FormatValue(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_decimal_separator_follows_the_device_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            Assert.Equal("1,3M", ValueConvertor.FormatValue(1250000));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
