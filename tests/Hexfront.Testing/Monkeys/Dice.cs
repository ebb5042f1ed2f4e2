/*
 * Adds seeded chance helpers to Random, each consuming exactly one draw, so results depend on the
 * order of calls.
 */
namespace Hexfront.Testing.Monkeys;

/// <summary>The kinds of chance that a monkey goes by.</summary>
static class Dice
{
    extension(Random random)
    {
        public bool OneIn(int times) => random.Next(times) == 0;

        public float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

        public T Among<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        public T Weighing<T>(IReadOnlyList<(double Weight, T Choice)> choices)
        {
            // With weights 1 and 3, a mark of 2.5 falls to 1.5, then -1.5, choosing the second.
            var mark = random.NextDouble() * choices.Sum(each => each.Weight);
            foreach (var (weight, choice) in choices)
            {
                if ((mark -= weight) < 0)
                {
                    return choice;
                }
            }

            return choices[^1].Choice;
        }
    }
}
