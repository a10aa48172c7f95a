-- A save has no id, so a resent one is recognised by its body.
ALTER TABLE mines ADD COLUMN last_save TEXT NOT NULL DEFAULT '';
