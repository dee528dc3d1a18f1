/*
 * Names the networks a post can go to; their lower-cased names become part of saved file names.
 */
namespace Platform.Sharing;

public enum ShareNetwork
{
    Facebook,
    Twitter,
    Instagram,
}
