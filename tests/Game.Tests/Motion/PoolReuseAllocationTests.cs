/*
 * Checks that taking items from an ObjectPool and returning them allocates no managed memory once
 * enough items are waiting. A warm-up fills the pool and lets the collections grow, then the same
 * traffic is measured on the current thread.
 */
using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Tests.Motion;

public sealed class PoolReuseAllocationTests
{
    sealed class Item : ObjectPoolItem;

    sealed class ItemTemplate(string name) : Template
    {
        public override string Name => name;

        protected override void Build(SceneObject root) => root.AddComponent<Item>();
    }

    /// <summary>Items handed out and taken back all the time (a balloon every half second) allocate nothing once the pool holds enough.</summary>
    [Fact]
    public void Taking_a_waiting_item_of_a_template_or_of_any_allocates_nothing()
    {
        using var world = new GameTestWorld();
        ItemTemplate[] templates = [new("red"), new("blue")];
        var pool = world.World.CreateObject("pool").AddComponent<ObjectPool>();
        pool._templates = [.. templates];
        var items = new List<Item>();
        // Two items of each template are out at the same time, so four wait afterwards. The
        // measured loop holds at most three, and the list already has room for them.
        for (var round = 0; round < 3; round++)
        {
            foreach (var template in templates) items.AddRange([pool.Get<Item>(template)!, pool.Get<Item>(template)!]);
            foreach (var item in items) item.SetPool();
            items.Clear();
            world.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 100; round++)
        {
            // The three ways of asking are measured together: by template, by index and for
            // whichever item is waiting.
            items.Add(pool.Get<Item>(templates[1])!);
            items.Add(pool.Get<Item>(0)!);
            items.Add((Item)pool.GetItem()!);
            foreach (var item in items) item.SetPool();
            items.Clear();
            world.Step();
        }

        // The total over 100 rounds must be exactly zero, so even one small allocation per round
        // fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
