using System.Reflection;
using Hexfront.Battle;
using Hexfront.Battle.Keeping;

namespace Hexfront.Tests.Content;

/// <summary>
/// Reads the battle's constructors as a lint pass would. Each part of the battle is given what it uses, and what it is
/// given must not lead to a sibling that it was not: a keeper or the face would lead to all of them.
/// </summary>
public sealed class WiringTests
{
    const BindingFlags Visible = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Assembly Game = typeof(HXGameView).Assembly;

    /// <summary>The parts that the face builds and holds, the keeper among them, and the face itself.</summary>
    static readonly HashSet<Type> Siblings =
    [
        typeof(HXGameView),
        .. typeof(HXGameView).GetFields(Visible).Select(field => field.FieldType)
            .Where(type => type.Assembly == Game && !type.IsValueType && !typeof(Delegate).IsAssignableFrom(type)),
    ];

    /// <summary>Every type of the battle but those that build it, which are handed the face on purpose.</summary>
    static IEnumerable<Type> Parts => Game.GetTypes().Where(type =>
        type.Namespace is { } name
        && (name == "Hexfront.Battle" || name.StartsWith("Hexfront.Battle.", StringComparison.Ordinal))
        && name != typeof(MatchKeeper).Namespace
        && type != typeof(HXGameView)
        && type != typeof(GameScene)
        && !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)));

    [Fact]
    public void Only_the_scene_and_the_keepers_are_given_the_face_or_a_keeper()
    {
        var given = from type in Parts
                    from parameter in Parameters(type)
                    where typeof(HXGameView).IsAssignableFrom(parameter) || typeof(MatchKeeper).IsAssignableFrom(parameter)
                    select $"{type.Name} takes {parameter.Name}";

        Assert.True(!given.Any(), string.Join(Environment.NewLine, given));
    }

    [Fact]
    public void No_part_is_given_a_way_to_a_sibling_that_it_was_not_given()
    {
        var doors = from type in Parts
                    from constructor in type.GetConstructors(Visible)
                    let parameters = constructor.GetParameters().Select(parameter => parameter.ParameterType).ToList()
                    from parameter in parameters
                    from sibling in Reach(parameter)
                    where sibling != type && !parameters.Exists(other => sibling.IsAssignableFrom(other))
                    select $"{type.Name} reaches {sibling.Name} through {parameter.Name}";

        Assert.True(!doors.Any(), string.Join(Environment.NewLine, doors.Distinct()));
    }

    static IEnumerable<Type> Parameters(Type type) =>
        type.GetConstructors(Visible).SelectMany(constructor => constructor.GetParameters())
            .Select(parameter => parameter.ParameterType);

    /// <summary>The siblings that the members of a type lead to, directly or through other types of the game.</summary>
    static HashSet<Type> Reach(Type start)
    {
        var (seen, found) = (new HashSet<Type>(), new HashSet<Type>());
        var todo = new Stack<Type>(Unwrap(start));
        while (todo.TryPop(out var type))
        {
            if (type.Assembly != Game || !seen.Add(type))
            {
                continue;
            }

            if (Siblings.Contains(type) && type != start)
            {
                found.Add(type);
            }

            foreach (var next in Exposed(type).SelectMany(Unwrap))
            {
                todo.Push(next);
            }
        }

        return found;
    }

    /// <summary>The types of the members that code outside a type may use: all but the private and protected.</summary>
    static IEnumerable<Type> Exposed(Type type)
    {
        var types = type.GetInterfaces().Prepend(type);
        var fields = types.SelectMany(each => each.GetFields(Visible))
            .Where(field => field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly)
            .Select(field => field.FieldType);
        var methods = types.SelectMany(each => each.GetMethods(Visible))
            .Where(method => method.IsPublic || method.IsAssembly || method.IsFamilyOrAssembly)
            .Select(method => method.ReturnType);
        return fields.Concat(methods);
    }

    /// <summary>A type with the types that it is made of: the items of a list, the result of a delegate.</summary>
    static IEnumerable<Type> Unwrap(Type type)
    {
        if (type.IsByRef || type.IsArray || type.IsPointer)
        {
            return Unwrap(type.GetElementType()!);
        }

        return type.IsGenericType ? type.GetGenericArguments().SelectMany(Unwrap).Prepend(type) : [type];
    }
}
