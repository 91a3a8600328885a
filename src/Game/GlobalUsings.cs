// The rules' own namespaces, shared with every project that refers to them.
