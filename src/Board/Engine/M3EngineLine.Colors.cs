namespace Zentor.Board.Engine;

// The colours of new marbles, weighted by the lines that they would complete.
public sealed partial class M3EngineLine
{
    private const int AllNeighbours = 8;

    private static readonly Position[] Diagonals =
    [
        Position.UpLeft,
        Position.UpRight,
        Position.DownLeft,
        Position.DownRight,
    ];

    private float[] LineWeightsForAttempt =>
        attemptNumber switch
        {
            1 => weightsForCount1,
            2 => weightsForCount2,
            3 => weightsForCount3,
            4 => weightsForCount4,
            _ => weightsForCount5,
        };

    public M3Color GetRandomAllowedWeightedColor() => colors.GetRandomWeighted(M3EngineRandom.Instance);

    /// <summary>Colours the elements that wait for it, one by one, so that each choice sees those before it.</summary>
    public void RandomizeElementsColors()
    {
        foreach (var element in randomSpawnedElements)
        {
            if (levelKind == M3LevelKind.Roulette)
                RandomizeRouletteColor(element);
            else if (useWeightColorGenerationMethod)
                element.color = DrawColorByLines(element);
            else
                element.color = matchStrategy.GenerateColorForElement(element);
        }
        matchStrategy.OnElementsChanged(elements);
    }

    /// <summary>
    /// The element and the longest chain that can be drawn on from it without touching <paramref name="curLine"/>. The
    /// search stops at the first chain that is long enough; -1 asks for the shortest match.
    /// </summary>
    public List<M3Element> GetMaxLineForElement(M3Element elem, List<M3Element>? curLine, int enoughLength)
    {
        var enough = enoughLength < 0 ? MinMatchLength : enoughLength;
        curLine ??= [];
        if (curLine.Count >= enough)
            return [elem];

        List<M3Element> best = [];
        curLine.Add(elem);
        foreach (var neighbour in GetSelectableNeighborsForElement(elem, AllNeighbours))
        {
            if (curLine.Contains(neighbour))
                continue;
            var line = GetMaxLineForElement(neighbour, curLine, enough);
            if (line.Count > best.Count)
                best = line;
            if (best.Count >= enough)
                break;
        }
        curLine.RemoveAt(curLine.Count - 1);

        best.Insert(0, elem);
        return best;
    }

    private void RandomizeRouletteColor(M3Element elem) =>
        (elem.kind, elem.color) = (M3ElementKind.Marble, rouletteColors.DrawOne());

    /// <summary>Gives a colourless element a colour, if its kind has one under the match rule.</summary>
    private void EnsureColor(M3Element element)
    {
        if (element.color == M3Color.None && matchStrategy.IsElementHasColor(element.kind))
            element.color = GetRandomAllowedWeightedColor();
    }

    private M3Color DrawColorByLines(M3Element element)
    {
        Span<float> weights = stackalloc float[colors.Count];
        var total = 0f;
        for (var i = 0; i < weights.Length; i++)
            total += weights[i] = TryOutColor(element, colors[i].Value);

        // The last colour also takes whatever rounding leaves over.
        var remaining = M3EngineRandom.Instance.Range(0f, total);
        var chosen = 0;
        while (chosen < weights.Length - 1 && remaining > weights[chosen])
            remaining -= weights[chosen++];
        return colors[chosen].Value;
    }

    /// <summary>Paints the element and answers the weight of that colour in its place.</summary>
    private float TryOutColor(M3Element element, M3Color color)
    {
        element.color = color;
        var table = LineWeightsForAttempt;
        var length = GetMaxLineForElement(element, null, colorRandomizerLineDeepLimit).Count;
        var weight = table.ElementAtOrDefault(Math.Min(length, table.Length - 1));
        if (useCrossGenerationMethod)
        {
            for (var count = InLineForColorAt(color, element.Position); count > 0; count--)
                weight /= lineWeightDevider;
            for (var count = InCrossForColorAt(color, element.Position); count > 0; count--)
                weight *= crossWeightMultiplier;
        }
        return useMinMaxWeights ? Math.Clamp(weight, minWeight, maxWeight) : weight;
    }

    private int InLineForColorAt(M3Color color, Position position) =>
        fourDirections.Count(step =>
            GetCellAt(position + step) is null || GetElementAt(position + step)?.color == color
        );

    private int InCrossForColorAt(M3Color color, Position position) =>
        Diagonals.Count(step => GetElementAt(position + step)?.color == color);
}
