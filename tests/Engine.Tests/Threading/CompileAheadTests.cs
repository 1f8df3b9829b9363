/*
 * Runs CompileAhead.Start over types picked because parts of them have no code to compile, plus
 * the whole assembly of World, and awaits the returned task, where an escaped failure would fail
 * the test.
 */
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

        /// <summary>
        /// No such library exists, so the declaration builds but has nothing to bind to.
        /// </summary>
        [DllImport("no-such-library-anywhere")]
        public static extern int Missing();
    }

    interface IShape
    {
        void Draw();
    }

    [Fact]
    public async Task Every_type_is_gone_through_off_the_callers_thread_and_code_that_cannot_be_compiled_ahead_ends_nothing()
    {
        // The listing waits for the caller to go on: were it run on the caller's thread, Start would not return.
        using var callerWentOn = new ManualResetEventSlim();
        var listedAfterCallerWentOn = false;

        var compiling = CompileAhead.Start(() =>
        {
            // Gives false after a minute instead of blocking for good, so a listing run inside
            // Start ends in a failed assertion.
            listedAfterCallerWentOn = callerWentOn.Wait(TimeSpan.FromMinutes(1));
            return [typeof(Awkward<>), typeof(Closed), typeof(IShape), .. typeof(World).Assembly.GetTypes()];
        }, workers: 3);
        callerWentOn.Set();

        await compiling.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(listedAfterCallerWentOn);
    }
}
