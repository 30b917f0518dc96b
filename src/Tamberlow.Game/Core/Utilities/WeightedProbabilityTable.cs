namespace Tamberlow.Game.Core;

/// <summary>Draws template keys in proportion to their weights.</summary>
public sealed class WeightedProbabilityTable
{
    private readonly List<WeightedItem> listItems = [];
    private float maxWeight;

    public void AddElement(float probability, string item) => listItems.Add(new WeightedItem(probability, item));

    /// <summary>Prepares the table for drawing; call it after the last element has been added.</summary>
    public void InitializeTable()
    {
        listItems.Sort(static (a, b) => a.Probability.CompareTo(b.Probability));
        maxWeight = 0;
        for (var i = 0; i < listItems.Count; i++)
        {
            maxWeight += listItems[i].Probability;
            listItems[i] = listItems[i] with { MaxWeight = maxWeight };
        }
    }

    public string? GetRandomItem()
    {
        var draw = Rng.Range(0f, maxWeight);
        foreach (var item in listItems)
        {
            if (item.MaxWeight > draw)
                return item.Item;
        }

        return null;
    }

    private readonly record struct WeightedItem(float Probability, string Item, float MaxWeight = 0);
}
