using System.Globalization;

namespace Purrtopia.Bench;

/// <summary>Runs the benchmark named on the command line, or all of them; each prints its own figures.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // The programs the benchmarks start in processes of their own.
        if (args.Length == 2 && args[0] == BareRaylibProgram.Switch)
        {
            return BareRaylibProgram.Run(int.Parse(args[1], CultureInfo.InvariantCulture));
        }

        if (args.Length == 1 && args[0] == BareRaylibProgram.EmptySwitch)
        {
            return 0;
        }

        var all = typeof(Program).Assembly.GetTypes()
            .Where(type => typeof(IBenchmark).IsAssignableFrom(type) && type is { IsClass: true, IsAbstract: false })
            .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
            .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
            .ToList();

        var chosen = args.Length == 0 ? all : all.Where(benchmark => args.Contains(benchmark.Name, StringComparer.Ordinal)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"unknown benchmark; choose from: {string.Join(", ", all.Select(benchmark => benchmark.Name))}");
            return 2;
        }

        foreach (var benchmark in chosen)
        {
            benchmark.Run(Console.Out);
        }

        return 0;
    }
}
