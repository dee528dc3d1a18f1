using Engine.InputSystem.Scripting;
using Engine.Raylib;

namespace Engine.Tests.Window;

public class WindowOptionsTests
{
    // A player's run tells the game its frames' times; a scripted or screenshot run keeps its picture the same on every
    // machine unless it asks.
    [Theory]
    [InlineData(false, false, null, true)]
    [InlineData(true, false, null, false)]
    [InlineData(false, true, null, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, false)]
    public void Only_a_run_without_script_or_screenshot_reports_its_frame_times_unless_told(bool scripted, bool screenshot, bool? asked, bool reports)
    {
        var options = new WindowOptions
        {
            script = scripted ? new PlayScript { duration = 1f } : null,
            screenshotPath = screenshot ? "frame.png" : null,
            reportFrameTimes = asked,
        };

        Assert.Equal(reports, options.reportsFrameTimes);
    }
}
