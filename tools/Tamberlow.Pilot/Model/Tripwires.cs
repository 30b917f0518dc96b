using System.Runtime.CompilerServices;

namespace Tamberlow.Pilot.Model;

/// <summary>When a ghost set off the last few crushers and portals. Neighbours have numbers in a row.</summary>
[InlineArray(Slots)]
internal struct Tripwires
{
    private const int Slots = 4;

    private (short Number, short Frame) slot;

    public readonly bool Any => this[0].Number + this[1].Number + this[2].Number + this[3].Number > 0;

    public readonly int? FrameOf(int number) =>
        this[number % Slots].Number == number ? this[number % Slots].Frame : null;

    public void Trip(int number, int frame) => this[number % Slots] = ((short)number, (short)frame);
}
