/*
 * Checks how a mesh keeps the index lists of its submeshes, whether set one at a time or as runs
 * of one shared list. Each test sets three vertices first, so indices 0 to 2 are valid, and reads
 * the lists back through Indices.
 */
namespace Corvane.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void ASubmeshThatComesBackAfterTheCountFellStartsEmptyAndThoseBeyondTheCountAreOutOfReach()
    {
        using var engine = new TestEngine();
        var mesh = new Mesh();
        mesh.SetPositions([default, default, default]);
        mesh.SetIndices([0, 1, 2], 0);
        mesh.SetIndices([2, 1, 0], 1);
        mesh.SetIndices([1, 2, 0], 2);

        mesh.SubMeshCount = 1;
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Indices(1).Length);
        var copy = new Mesh();
        copy.CopyFrom(mesh);
        Assert.Equal(1, copy.SubMeshCount);

        // Raising the count again must not bring back the old lists of submeshes 1 and 2.
        mesh.SubMeshCount = 3;
        Assert.Equal([0, 1, 2], mesh.Indices(0).ToArray());
        Assert.Equal(0, mesh.Indices(1).Length);
        Assert.Equal(0, mesh.Indices(2).Length);
        mesh.SetIndices([0, 2, 1], 2);
        Assert.Equal([0, 2, 1], mesh.Indices(2).ToArray());
    }

    [Fact]
    public void SubmeshesSetAsRunsOfOneListReadTheirRunsAndKeepThemWhenOneIsSetAlone()
    {
        using var engine = new TestEngine();
        var mesh = new Mesh();
        mesh.SetPositions([default, default, default]);
        var revision = mesh.Revision;
        // A run is a start and a length, so (3, 6) covers the last six indices. Setting both
        // submeshes counts as one revision.
        mesh.SetIndexRuns([0, 1, 2, 2, 1, 0, 1, 2, 0], [(0, 3), (3, 6)]);
        Assert.Equal((2, revision + 1), (mesh.SubMeshCount, mesh.Revision));
        Assert.Equal([2, 1, 0, 1, 2, 0], mesh.Indices(1).ToArray());

        // Runs need not follow the order of the list: submesh 0 now reads from index 3. Editing
        // leaves the revision as it was.
        mesh.EditIndexRuns([2, 1, 0, 0, 1, 2], [(3, 3), (0, 3)]);
        Assert.Equal([0, 1, 2], mesh.Indices(0).ToArray());
        Assert.Equal([2, 1, 0], mesh.Indices(1).ToArray());
        Assert.Equal(revision + 1, mesh.Revision);
        // An edit must give a run for each of the two submeshes, and a run from 1 of length 3
        // would end past the three indices.
        Assert.Throws<ArgumentException>(() => mesh.EditIndexRuns([0, 1, 2], [(0, 3)]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetIndexRuns([0, 1, 2], [(1, 3)]));

        mesh.SetIndices([1, 1, 1], 1);
        Assert.Equal([0, 1, 2], mesh.Indices(0).ToArray());
        Assert.Equal([1, 1, 1], mesh.Indices(1).ToArray());
    }
}
