using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Crackline.Engine.Physics;

/// <summary>
/// A dynamic-tree broad phase that never looks at two pieces of one body. The library's own keeps
/// every piece in one tree, gathers every overlap of a moved piece, sorts them all and only then
/// drops those of one body, so a body of many overlapping pieces (a scribbled line) spent its
/// first steps, and every step it moved, on pairs it threw away. Here the pieces of a body with
/// many of them live in a tree of that body's own, which its own moves never search.
/// </summary>
internal sealed class CrossBodyBroadPhase : IBroadPhase
{
    // Pieces from which a body gets a tree of its own; below it, pairs of one body are cheap enough to skip one by one.
    private const int OwnTreeFrom = 16;

    private sealed class Group
    {
        public readonly HashSet<int> Ids = new();
        public DynamicTree<FixtureProxy>? Tree;
    }

    private readonly DynamicTree<FixtureProxy> _shared = new();
    private readonly List<DynamicTree<FixtureProxy>> _trees = new();
    private readonly Dictionary<Body, Group> _groups = new();
    // per proxy id: the tree it is in, its id there, and its body once known
    private (DynamicTree<FixtureProxy> Tree, int Local, Body? Body)[] _slots = new (DynamicTree<FixtureProxy>, int, Body?)[16];
    // the tree of a proxy added but not yet set, and of a free id: no tree at all
    private readonly DynamicTree<FixtureProxy> _none = new();
    private readonly Stack<int> _freeIds = new();
    private int _nextId;
    private int[] _moveBuffer = new int[16];
    private int _moveCount;
    private (int B, int A)[] _pairs = new (int, int)[16];
    private int _pairCount;

    private readonly BroadPhaseQueryCallback _pairCallback;
    private int[] _movedMark = new int[16];
    private int _stamp;
    private readonly Dictionary<DynamicTree<FixtureProxy>, int> _movedIn = new();
    private readonly List<DynamicTree<FixtureProxy>> _reversed = new();
    private bool _onlyMovedHits;
    private int _queryProxyId;
    private Fixture? _queryFixture;
    private Body? _queryBody;
    private DynamicTree<FixtureProxy>? _searched;

    private readonly BroadPhaseQueryCallback _queryCallback;
    private BroadPhaseQueryCallback? _userQuery;
    private bool _queryStopped;

    private readonly BroadPhaseRayCastCallback _rayCallback;
    private BroadPhaseRayCastCallback? _userRay;
    private float _rayClip;

    public CrossBodyBroadPhase()
    {
        _trees.Add(_shared);
        _pairCallback = PairCallback;
        _queryCallback = QueryCallback;
        _rayCallback = RayCallback;
    }

    public int ProxyCount { get; private set; }

    // The tree insert waits for SetProxy, which follows at once with the same box: only then is the body, and so the tree, known.
    public int AddProxy(ref AABB aabb)
    {
        int id = _freeIds.Count > 0 ? _freeIds.Pop() : _nextId++;
        if (id >= _slots.Length)
        {
            Array.Resize(ref _slots, _slots.Length * 2);
            Array.Resize(ref _movedMark, _slots.Length);
        }
        _slots[id] = (_none, -1, null);
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        var owner = proxy.Fixture?.Body;
        if (_slots[proxyId].Tree == _none) Insert(proxyId, ref proxy, owner);
        var (tree, local, body) = _slots[proxyId];
        tree.SetUserData(local, proxy);
        if (owner is null || body == owner) return;
        if (body is not null) Leave(proxyId, body);
        Join(proxyId, owner);
    }

    private void Insert(int proxyId, ref FixtureProxy proxy, Body? owner)
    {
        var aabb = proxy.AABB;
        var tree = owner is not null && _groups.TryGetValue(owner, out var group) && group.Tree is not null ? group.Tree : _shared;
        _slots[proxyId] = (tree, tree.AddProxy(ref aabb), null);
        tree.SetUserData(_slots[proxyId].Local, proxy);
        if (owner is null) return;
        Join(proxyId, owner);
    }

    private void Join(int proxyId, Body owner)
    {
        _slots[proxyId].Body = owner;
        if (!_groups.TryGetValue(owner, out var group)) _groups[owner] = group = new Group();
        group.Ids.Add(proxyId);
        if (group.Tree is not null) MoveTo(proxyId, group.Tree);
        else if (group.Ids.Count >= OwnTreeFrom)
        {
            group.Tree = new DynamicTree<FixtureProxy>();
            _trees.Add(group.Tree);
            foreach (int id in group.Ids) MoveTo(id, group.Tree);
        }
    }

    public void RemoveProxy(int proxyId)
    {
        for (int i = 0; i < _moveCount; i++)
            if (_moveBuffer[i] == proxyId) _moveBuffer[i] = -1;
        var (tree, local, body) = _slots[proxyId];
        if (tree != _none) tree.RemoveProxy(local);
        if (body is not null) Leave(proxyId, body);
        _slots[proxyId] = (_none, -1, null);
        _freeIds.Push(proxyId);
        ProxyCount--;
    }

    private void Leave(int proxyId, Body body)
    {
        var group = _groups[body];
        group.Ids.Remove(proxyId);
        if (group.Ids.Count > 0) return;
        if (group.Tree is not null) _trees.Remove(group.Tree);
        _groups.Remove(body);
    }

    // Re-inserted with its fat box less the margin the tree adds again, so it is found by the same boxes.
    private void MoveTo(int proxyId, DynamicTree<FixtureProxy> target)
    {
        var (tree, local, body) = _slots[proxyId];
        if (tree == target) return;
        var data = tree.GetUserData(local);
        var box = tree.GetFatAABB(local);
        var margin = new Vector2(Settings.AABBExtension, Settings.AABBExtension);
        var aabb = new AABB(box.LowerBound + margin, box.UpperBound - margin);
        tree.RemoveProxy(local);
        int fresh = target.AddProxy(ref aabb);
        target.SetUserData(fresh, data);
        _slots[proxyId] = (target, fresh, body);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, Vector2 displacement)
    {
        var (tree, local, _) = _slots[proxyId];
        if (tree.MoveProxy(local, ref aabb, displacement)) BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    private void BufferMove(int proxyId)
    {
        if (_moveCount == _moveBuffer.Length) Array.Resize(ref _moveBuffer, _moveBuffer.Length * 2);
        _moveBuffer[_moveCount++] = proxyId;
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        MarkMoved();
        for (int i = 0; i < _moveCount; i++)
        {
            _queryProxyId = _moveBuffer[i];
            if (_queryProxyId == -1) continue;
            var (own, local, body) = _slots[_queryProxyId];
            // its pairs come from the other side (below)
            if (own != _shared && _reversed.Contains(own)) continue;
            _queryBody = body;
            _queryFixture = own.GetUserData(local).Fixture;
            var aabb = own.GetFatAABB(local);
            foreach (var tree in _trees)
            {
                // a body's own tree holds only its pieces
                if (tree == own && tree != _shared) continue;
                _searched = tree;
                tree.Query(_pairCallback, ref aabb);
            }
        }
        // a body that moved most of its many pieces at once (a line let go) is met by the few pieces around it
        // searching its tree, rather than each of its pieces searching theirs
        _onlyMovedHits = true;
        foreach (var tree in _reversed)
        {
            _searched = tree;
            for (int id = 0; id < _nextId; id++)
            {
                var (other, local, body) = _slots[id];
                if (other == _none || other == tree) continue;
                _queryProxyId = id;
                _queryBody = body;
                _queryFixture = other.GetUserData(local).Fixture;
                var aabb = other.GetFatAABB(local);
                tree.Query(_pairCallback, ref aabb);
            }
        }
        _onlyMovedHits = false;
        _reversed.Clear();
        _moveCount = 0;
        _queryBody = null;
        _queryFixture = null;
        _searched = null;
        // sorted as the library sorts, by the second id and then the first
        Array.Sort(_pairs, 0, _pairCount);
        for (int i = 0; i < _pairCount; i++)
        {
            if (i > 0 && _pairs[i] == _pairs[i - 1]) continue;
            callback(_pairs[i].A, _pairs[i].B);
        }
    }

    // Stamps this update's moved pieces and picks the own trees more of whose pieces moved than lie outside them.
    private void MarkMoved()
    {
        _stamp++;
        _movedIn.Clear();
        for (int i = 0; i < _moveCount; i++)
        {
            int id = _moveBuffer[i];
            if (id == -1 || _movedMark[id] == _stamp) continue;
            _movedMark[id] = _stamp;
            var tree = _slots[id].Tree;
            if (tree != _shared) _movedIn[tree] = _movedIn.GetValueOrDefault(tree) + 1;
        }
        foreach (var (tree, moved) in _movedIn)
            if (moved > ProxyCount - moved) _reversed.Add(tree);
    }

    private bool PairCallback(int local)
    {
        var found = _searched!.GetUserData(local);
        int id = found.ProxyId;
        if (id == _queryProxyId || (_queryBody is not null && _slots[id].Body == _queryBody)) return true;
        if (_onlyMovedHits && _movedMark[id] != _stamp) return true;
        // a pair the collision filter refuses makes no contact: the world would look it up only to drop it (the
        // board-wide paper against every piece of a line). A filter changed later touches the piece, so it is paired again.
        if (!FiltersMeet(_queryFixture, found.Fixture)) return true;
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = (Math.Max(id, _queryProxyId), Math.Min(id, _queryProxyId));
        return true;
    }

    // the library's own filter rule: a shared group decides by its sign, else each side's categories must meet the other's mask
    private static bool FiltersMeet(Fixture? a, Fixture? b)
    {
        if (a is null || b is null) return true;
        if (a.CollisionGroup == b.CollisionGroup && a.CollisionGroup != 0) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0;
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        GetFatAABB(proxyIdA, out var a);
        GetFatAABB(proxyIdB, out var b);
        return AABB.TestOverlap(ref a, ref b);
    }

    public FixtureProxy GetProxy(int proxyId)
    {
        var (tree, local, _) = _slots[proxyId];
        return tree.GetUserData(local);
    }

    public void GetFatAABB(int proxyId, out AABB aabb)
    {
        var (tree, local, _) = _slots[proxyId];
        tree.GetFatAABB(local, out aabb);
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        _userQuery = callback;
        _queryStopped = false;
        foreach (var tree in _trees)
        {
            _searched = tree;
            tree.Query(_queryCallback, ref aabb);
            if (_queryStopped) break;
        }
        _userQuery = null;
        _searched = null;
    }

    private bool QueryCallback(int local)
    {
        bool more = _userQuery!(_searched!.GetUserData(local).ProxyId);
        _queryStopped = !more;
        return more;
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        _userRay = callback;
        _rayClip = input.MaxFraction;
        foreach (var tree in _trees)
        {
            // a hit nearer than the rest clips the ray for the trees after it too
            var clipped = input;
            clipped.MaxFraction = _rayClip;
            _searched = tree;
            tree.RayCast(_rayCallback, ref clipped);
            if (_rayClip == 0) break;
        }
        _userRay = null;
        _searched = null;
    }

    private float RayCallback(ref RayCastInput input, int local)
    {
        float value = _userRay!(ref input, _searched!.GetUserData(local).ProxyId);
        if (value >= 0 && value < _rayClip) _rayClip = value;
        return value;
    }

    public void ShiftOrigin(Vector2 newOrigin)
    {
        foreach (var tree in _trees) tree.ShiftOrigin(newOrigin);
    }
}
