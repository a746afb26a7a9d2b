/*
 * Checks that RunReport keeps one value per name, either a number or a text, with the latest kind
 * replacing the other. Each row is a small script of steps, run in order against the static
 * report, which is reset before and after.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Hosting;

namespace Sizzle.Platform.Tests.Hosting;

public class RunReportTests
{
    // Steps are "number N", "text T" or "add N" on one name; what the report reads after them.
    [Theory]
    [InlineData("number 3", 3.0, null)]
    [InlineData("number 3;text won", null, "won")]
    [InlineData("text won;number 4", 4.0, null)]
    [InlineData("number 3;text won;number 5", 5.0, null)]
    [InlineData("number 3;text won;add 2", 2.0, null)]
    [InlineData("add 2;add 3", 5.0, null)]
    public void A_name_holds_its_last_number_or_text_and_is_listed_once(string steps, double? number, string? text)
    {
        ProcessState.ResetAll();
        foreach (var step in steps.Split(';'))
        {
            // Cuts at the first space: "number 3" becomes the verb "number" and the value "3".
            var (verb, value) = (step[..step.IndexOf(' ')], step[(step.IndexOf(' ') + 1)..]);
            if (verb == "number") RunReport.SetNumber("outcome", double.Parse(value));
            else if (verb == "add") RunReport.Add("outcome", double.Parse(value));
            else RunReport.SetText("outcome", value);
        }

        // A null in the row means that kind must be absent. After "number 3;text won;add 2" the
        // number is 2 and not 5, because the text had dropped the 3.
        Assert.Equal(number is not null, RunReport.TryGetNumber("outcome", out double n));
        if (number is not null) Assert.Equal(number.Value, n);
        Assert.Equal(text is not null, RunReport.TryGetText("outcome", out string? t));
        Assert.Equal(text, t);
        Assert.Equal(["outcome"], RunReport.Names);
        ProcessState.ResetAll();
    }
}
