-- The gallery's page of lists.
GalleryListsPage = {}

function GalleryListsPage.Show(go) end

function GalleryListsPage.Hide(go) end

return GalleryListsPage
