/*
 * Hands stage numbers from a shared queue to child processes and gathers one JSON answer for each.
 * In the parent, Run gives each child a thread that writes a number, waits for the line that
 * answers it, and takes the next. In the child, Serve answers until its input closes. Both ends
 * must use the same T, and the child's standard output must carry answers alone.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Spectre.Console;

namespace Carom.Workbench.Stages;

/// <summary>
/// Spreads stages over the cores. The game lives in statics, so each core gets a process of its own: this program again,
/// reading stage numbers and answering each with a line of JSON.
/// </summary>
public static class Workers
{
    public static SortedDictionary<int, T> Run<T>(string title, IEnumerable<int> stages, params string[] arguments)
    {
        // The late stages take longest, so they go first.
        var queue = new ConcurrentQueue<int>(stages.OrderDescending());
        var results = new ConcurrentDictionary<int, T>();
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        console.Progress().Start(progress =>
        {
            var bar = progress.AddTask(title, maxValue: queue.Count);
            Task[] drivers =
            [
                .. Enumerable.Range(0, Math.Min(Environment.ProcessorCount, queue.Count))
                    .Select(_ => Task.Factory.StartNew(() => Drive(bar), TaskCreationOptions.LongRunning)),
            ];
            Task.WhenAll(drivers).GetAwaiter().GetResult();
        });
        return new SortedDictionary<int, T>(results);

        // A worker has one stage in hand at a time, so the next line read is its answer. Leaving
        // the method closes the input, which ends the loop in Serve.
        void Drive(ProgressTask bar)
        {
            using var worker = Start(arguments);
            using var input = worker.StandardInput;
            while (queue.TryDequeue(out int stage))
            {
                input.WriteLine(stage);
                if (worker.StandardOutput.ReadLine() is not { } answer)
                {
                    // With the queue empty the other drivers stop after the stage in hand, and
                    // WhenAll can then end and rethrow this.
                    queue.Clear();
                    throw new InvalidOperationException($"The worker for stage {stage} stopped.");
                }
                results[stage] = JsonSerializer.Deserialize<T>(answer)!;
                bar.Increment(1);
            }
        }
    }

    public static void Serve<T>(Func<int, T> work)
    {
        while (Console.ReadLine() is { } line)
            Console.WriteLine(JsonSerializer.Serialize(work(int.Parse(line, CultureInfo.InvariantCulture))));
    }

    static Process Start(string[] arguments)
    {
        string host = Environment.ProcessPath!;
        // Under the dotnet host the process path is not this program, so the assembly goes first
        // among the arguments.
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(Workers).Assembly.Location] : [];
        return Process.Start(new ProcessStartInfo(host, [.. program, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
    }
}
