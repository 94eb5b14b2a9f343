/*
 * Orders contact samples by handing each comparison to the first one's CompareKey.
 */
namespace Lashfrog.Engine.Physics;

internal sealed class ContactSampleComparer : IComparer<ContactSample>
{
    public int Compare(ContactSample x, ContactSample y) => x.CompareKey(y);
}
