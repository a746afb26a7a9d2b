/*
 * Checks that the copy plan ClonePlan.Of gives for a component class does the same as the plan
 * made by reflection alone. The nested classes are shapes, each with a different mix of field
 * types, visibility and inheritance. For each shape the theory fills a template by reflection,
 * copies it with both plans through one map of replaced objects, and compares the results field by
 * field. It also pins which fields are left to the general path and which have no generated code.
 */
#pragma warning disable CS0649 // the shapes' fields are filled by reflection
using System.Collections;
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Object = Sizzle.Platform.Objects.Object;

namespace Sizzle.Platform.Tests.Objects;

public class CopyCodeTests
{
    internal enum Heat { Low, High }

    internal class Base : Behaviour
    {
        private int baseSecret;
        protected string? baseLabel;
        public GameObject? baseTarget;
        /// <summary>
        /// Inherited has a private field of the same name. They are two separate fields, and both
        /// have to be copied.
        /// </summary>
        private int shared;
        public int BaseSum => baseSecret + shared;
    }

    internal sealed class Inherited : Base
    {
        private int shared;
        public Transform? own;
        public int Shared => shared;
    }

    internal sealed class Values : Behaviour
    {
        public int count;
        public int @fixed;
        private float share;
        public bool on;
        public Heat heat;
        public Vector3 where;
        public (int count, float share) pair;
        public int? maybe;
        public string label = "";
        private string? secretLabel;
        public float Share => share;
        public string? SecretLabel => secretLabel;
    }

    internal sealed class References : Behaviour
    {
        public GameObject? inside;
        public GameObject? outside;
        private Transform? insideTransform;
        public Object? loose;
        public Component? part;
        public Transform? InsideTransform => insideTransform;
    }

    /// <summary>
    /// Covers read-only fields and reference types with contents. The row for this class expects
    /// the read-only string among the general fields but not the read-only int.
    /// </summary>
    internal sealed class Collections : Behaviour
    {
        public readonly List<GameObject> kept = new();
        public List<int> numbers = new();
        public readonly int fixedNumber = 3;
        public readonly string fixedName = "grill";
        public Transform[] parts = [];
        public Action? done;
        public int plain;
    }

    /// <summary>
    /// Auto-properties keep their values in hidden backing fields, so this shape shows that those
    /// are copied too, even behind a private setter.
    /// </summary>
    internal sealed class Properties : Behaviour
    {
        public int Count { get; set; }
        public GameObject? Target { get; private set; }
    }

    internal sealed class Picture : Sizzle.Platform.Ui.Image
    {
        public int extra;
    }

    private struct Secret
    {
        public int a;
    }

    /// <summary>
    /// A private class with a field of the private struct Secret. That field is the only one its
    /// row expects in both lists; the other private fields and the inherited ones need no general
    /// path.
    /// </summary>
    private sealed class Hidden : Base
    {
        private int secret;
        public GameObject? target;
        private Secret secretStruct;
        public int Sum => secret + secretStruct.a;
    }

    /// <summary>
    /// Has no parameterless constructor, so neither plan can create it and the test must supply the
    /// instances; copying into them still has to work.
    /// </summary>
    internal sealed class NoDefault(int number) : Behaviour
    {
        public int number = number;
        public GameObject? target;
    }

    // Each class is filled by reflection, then copied by its build-time code and by reflection alone, as before.
    [Theory]
    [InlineData(typeof(Values), "", "")]
    [InlineData(typeof(References), "", "")]
    [InlineData(typeof(Inherited), "", "")]
    [InlineData(typeof(Properties), "", "")]
    [InlineData(typeof(Picture), "sprite", "")]
    [InlineData(typeof(Collections), "kept,numbers,fixedName,parts,done", "")]
    [InlineData(typeof(Hidden), "secretStruct", "secretStruct")]
    [InlineData(typeof(NoDefault), "", "")]
    [InlineData(typeof(FileLocal), "", "")]
    public void A_copy_by_build_time_code_equals_the_copy_by_reflection(Type shape, string general, string notGenerated)
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => { });
        host.LoadScene("S");
        var inside = new GameObject("inside");
        var outside = new GameObject("outside");
        var insideCopy = new GameObject("inside copy");
        // Stands for what a hierarchy copy would collect: each object inside it with its
        // replacement. The outside object has no entry, so references to it must stay as they are.
        // Keys are compared by reference.
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance)
        {
            [inside] = insideCopy, [inside.transform] = insideCopy.transform,
        };
        var template = shape == typeof(NoDefault) ? new NoDefault(4) : (Component)Activator.CreateInstance(shape)!;
        var fields = CopiedFields(shape);
        for (int i = 0; i < fields.Length; i++) Fill(fields[i], template, i, inside, outside);

        var plan = ClonePlan.Of(shape);
        var before = ClonePlan.ByReflection(shape);
        Component made, old;
        if (shape == typeof(NoDefault))
        {
            // Both plans must fail in the same way for a class they can't construct.
            Assert.Throws<MissingMethodException>(() => plan.Create());
            Assert.Throws<MissingMethodException>(() => before.Create());
            (made, old) = (new NoDefault(0), new NoDefault(0));
        }
        else (made, old) = (plan.Create(), before.Create());
        plan.Copy(template, made, map);
        before.Copy(template, old, map);

        Assert.IsType(shape, made);
        // The reflection copy serves as the expected value; the template is passed along to prove
        // that collections were not shared.
        foreach (var f in fields) Same(f.GetValue(template), f.GetValue(old), f.GetValue(made), f.Name);
        // The order counts too, so the names in a row must follow the order of the plan's fields.
        Assert.Equal(Names(general), plan.GeneralFields.Select(f => f.Name));
        // Keeps what follows the first colon of each entry. Without a colon IndexOf gives -1, so
        // the cut starts at 0 and the whole text stays.
        Assert.Equal(Names(notGenerated), GeneratedCopies.NotGenerated(shape).Select(n => n[(n.IndexOf(':') + 1)..]));
    }

    /// <summary>
    /// Splitting an empty text would give one empty name instead of none.
    /// </summary>
    private static string[] Names(string list) => list.Length == 0 ? [] : list.Split(',');

    /// <summary>
    /// The reflection plan treats every field it copies as general, so its list is the full set to
    /// fill and compare.
    /// </summary>
    private static System.Reflection.FieldInfo[] CopiedFields(Type shape)
        => [.. ClonePlan.ByReflection(shape).GeneralFields];

    // A value per field, different for each field, with object references alternating inside and outside the copy.
    private static void Fill(System.Reflection.FieldInfo f, Component c, int i, GameObject inside, GameObject outside)
    {
        var t = f.FieldType;
        var go = i % 2 == 0 ? inside : outside;
        // A read-only list is filled in place, which keeps the instance its constructor made. An
        // even index adds inside and outside, an odd one adds outside twice.
        if (f.IsInitOnly && f.GetValue(c) is IList kept) { kept.Add(go); kept.Add(outside); return; }
        object? value =
            t == typeof(int) ? 10 + i :
            t == typeof(int?) ? 20 + i :
            t == typeof(float) ? 0.5f + i :
            t == typeof(bool) ? i % 2 == 0 :
            t == typeof(string) ? "text " + i :
            t.IsEnum ? Enum.ToObject(t, 1) :
            t == typeof(Vector3) ? new Vector3(i, 2, 3) :
            t == typeof((int, float)) ? (i, 0.25f) :
            t == typeof(GameObject) || t == typeof(Object) ? go :
            t == typeof(Transform) || t == typeof(Component) ? go.transform :
            t == typeof(List<int>) ? new List<int> { i, i + 1 } :
            t == typeof(Transform[]) ? new[] { inside.transform, outside.transform } :
            t == typeof(Action) ? (Action)(() => { }) :
            t.IsValueType ? Activator.CreateInstance(t) : null;
        // Replaces the default struct made above, since a default value would look the same in a
        // copy that had skipped the field.
        if (t == typeof(Secret)) value = new Secret { a = i };
        f.SetValue(c, value);
    }

    /// <summary>
    /// Picks the comparison by the type of the expected value. Lists and arrays must be new objects
    /// with equal elements; platform objects must be the same reference; delegates may also be
    /// equal by target and method; the rest, strings and boxed values among them, is compared by
    /// value.
    /// </summary>
    private static void Same(object? template, object? before, object? now, string field)
    {
        switch (before)
        {
            case IList list:
                Assert.NotSame(template, now);
                Assert.Equal(list.Cast<object>(), Assert.IsAssignableFrom<IList>(now).Cast<object>());
                break;
            case Object or Delegate or null:
                Assert.True(ReferenceEquals(before, now) || before is Delegate && Equals(before, now), field);
                break;
            default:
                Assert.True(Equals(before, now), $"{field}: {before} then, {now} now");
                break;
        }
    }
}

/// <summary>
/// A file-scoped type can't be named from other source files, yet its row expects no general field
/// and none without generated code.
/// </summary>
file sealed class FileLocal : Behaviour
{
    public int count;
    private GameObject? target;
    public GameObject? Target => target;
}
