using ScottPlot;

namespace Shoreline.Desktop.Plot;

/// <summary>
/// The run's pacing at a glance: money and customers served on the left axis, the experience level
/// on the right, and a marked line at each unlock, all over game time.
/// </summary>
internal static class PacingPlot
{
    public const int Width = 1200;
    public const int Height = 700;

    /// <summary>Saves the picture; returns an error message if the file cannot be written.</summary>
    public static string? Save(ProgressLog progress, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            using var plot = Build(progress);
            plot.SavePng(path, Width, Height);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"--plot: cannot write '{path}': {e.Message}";
        }
    }

    public static ScottPlot.Plot Build(ProgressLog progress)
    {
        var samples = progress.Samples;
        int n = samples.Count;
        var minutes = new double[n];
        var money = new double[n];
        var served = new double[n];
        var level = new double[n];
        for (int i = 0; i < n; i++)
        {
            minutes[i] = samples[i].Seconds / 60.0;
            money[i] = samples[i].Money;
            served[i] = samples[i].CustomersServed;
            level[i] = samples[i].XpLevel;
        }

        var plot = new ScottPlot.Plot();
        plot.Title("Pacing");
        plot.XLabel("game time (minutes)");
        plot.YLabel("money");

        var moneyLine = plot.Add.ScatterLine(minutes, money, Colors.SeaGreen);
        moneyLine.LegendText = "money";
        moneyLine.LineWidth = 2;

        // Customers and the level read on their own axes, so a small count is not flattened by money.
        var servedLine = plot.Add.ScatterLine(minutes, served, Colors.SteelBlue);
        servedLine.LegendText = "customers served";
        servedLine.LineWidth = 2;
        var servedAxis = plot.Axes.AddRightAxis();
        servedAxis.LabelText = "customers served";
        servedLine.Axes.YAxis = servedAxis;

        var levelLine = plot.Add.ScatterLine(minutes, level, Colors.DarkOrange);
        levelLine.LegendText = "experience level";
        levelLine.LineWidth = 2;
        levelLine.ConnectStyle = ConnectStyle.StepHorizontal;
        var levelAxis = plot.Axes.AddRightAxis();
        levelAxis.LabelText = "experience level";
        levelLine.Axes.YAxis = levelAxis;

        // Each unlock's name runs up its line from the bottom; names of unlocks close together step
        // aside, so a burst of early unlocks stays readable.
        double top = 0;
        for (int i = 0; i < n; i++) top = Math.Max(top, money[i]);
        double span = n > 0 ? Math.Max(minutes[n - 1], 1.0) : 1.0;
        double gap = span / 45.0;
        double lastLabel = double.NegativeInfinity;
        foreach (var unlock in progress.Unlocks)
        {
            double at = unlock.Seconds / 60.0;
            plot.Add.VerticalLine(at, 1, Colors.Gray, LinePattern.Dashed);
            double labelAt = Math.Max(at, lastLabel + gap);
            lastLabel = labelAt;
            var label = plot.Add.Text(unlock.Name, labelAt, top * 0.02);
            label.LabelRotation = -90;
            label.LabelFontSize = 11;
            label.LabelFontColor = Colors.DimGray;
            label.LabelBackgroundColor = Colors.White.WithAlpha(0.75);
            label.LabelAlignment = Alignment.LowerLeft;
        }

        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }
}
