using System.Globalization;
using Groundwork.Soak;

// A seeded monkey plays the game headless for a stretch of game time and prints what it saw:
//   dotnet run -c Release --project tests/Groundwork.Soak -- --minutes 120 --seed 1
var minutes = 120.0;
var seed = 1;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--minutes" when double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0:
            minutes = m;
            break;
        case "--seed" when int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s):
            seed = s;
            break;
        default:
            Console.Error.WriteLine("usage: Groundwork.Soak [--minutes GAME_MINUTES] [--seed N]");
            return 2;
    }
}

if (args.Length % 2 != 0)
{
    Console.Error.WriteLine("usage: Groundwork.Soak [--minutes GAME_MINUTES] [--seed N]");
    return 2;
}

var report = SoakRun.Run(seed, minutes, Console.Out);
Console.Out.WriteLine(report.Summary());
return report.Problems.Count == 0 ? 0 : 1;
