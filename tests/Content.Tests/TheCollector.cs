namespace Zentor.Content.Tests;

/// <summary>Tests that hold the collector back or weigh what the heap keeps alive, and so run alone.</summary>
[CollectionDefinition(nameof(TheCollector), DisableParallelization = true)]
public sealed class TheCollector;
