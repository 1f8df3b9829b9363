using System.Runtime.InteropServices;
using Playroom.Engine.Scene;
using Playroom.Engine.Threading;

namespace Playroom.Engine.Tests.Threading;

public class CompileAheadTests
{
    abstract class Awkward<T>
    {
        public abstract void Abstract();

        public T? Open() => default;
    }

    sealed class Closed : Awkward<int>
    {
        public override void Abstract()
        {
        }

        public static U Generic<U>(U value) => value;

        [DllImport("no-such-library-anywhere")]
        public static extern int Missing();
    }

    interface IShape
    {
        void Draw();
    }

    readonly record struct Mark(int Value);

    static class UsesGenericCode
    {
        // Structs get code of their own in every generic they are used with; an own generic method gets its own even with a class.
        public static int Run() => Collect(new Mark(1), new Mark(2)) + Name<string>().Length;

        static int Collect(Mark first, Mark second)
        {
            var marks = new List<Mark> { first };
            marks.Add(second);
            var byName = new Dictionary<string, Mark> { ["first"] = first, ["second"] = second };
            return marks.Count + (byName.TryGetValue("second", out var found) ? found.Value : 0);
        }

        static string Name<T>() => typeof(T).Name;
    }

    [Fact]
    public async Task Every_type_is_gone_through_off_the_callers_thread_and_code_that_cannot_be_compiled_ahead_ends_nothing()
    {
        // The listing waits for the caller to go on: were it run on the caller's thread, Start would not return.
        using var callerWentOn = new ManualResetEventSlim();
        var listedAfterCallerWentOn = false;

        var compiling = CompileAhead.Start(() =>
        {
            listedAfterCallerWentOn = callerWentOn.Wait(TimeSpan.FromMinutes(1));
            return [typeof(Awkward<>), typeof(Closed), typeof(IShape), .. typeof(World).Assembly.GetTypes()];
        }, workers: 3);
        callerWentOn.Set();

        await compiling.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(listedAfterCallerWentOn);
    }

    [Fact]
    public async Task The_generic_code_a_type_calls_with_its_own_arguments_is_compiled_with_it()
    {
        await CompileAhead.Start(() => [typeof(UsesGenericCode), typeof(Mark)], workers: 1).WaitAsync(TimeSpan.FromMinutes(2));

        // Counted on this thread alone, so other tests compiling meanwhile do not count.
        var compiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = UsesGenericCode.Run();
        var compiledByRunning = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;

        Assert.Equal(4 + nameof(String).Length, result);
        Assert.Equal(0, compiledByRunning);
    }
}
